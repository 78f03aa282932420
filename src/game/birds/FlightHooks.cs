namespace Bird.Entity;

/// <summary>Passes the events of a flight to the active prop, the passive prop and the skill upgrades, in that order.</summary>
public static class FlightHooks
{
    public static void OnLaunchStart() =>
        Tell(0, static (prop, _) => prop.OnLaunchStart(), static (skill, _) => skill.OnLaunchStart());

    public static void OnLaunchUpdate() =>
        Tell(0, static (prop, _) => prop.OnLaunchUpdate(), static (skill, _) => skill.OnLaunchUpdate());

    public static void OnBirdDeath() =>
        Tell(0, static (prop, _) => prop.OnBirdDeath(), static (skill, _) => skill.OnBirdDeath());

    public static void OnMyCollisionEnter(Contact contact) =>
        Tell(contact, static (prop, hit) => prop.OnMyCollisionEnter(hit), static (skill, hit) => skill.OnMyCollisionEnter(hit));

    private static void Tell<T>(T news, Action<PropEntity, T> tellProp, Action<StrengthenSkillEntity, T> tellSkill)
    {
        var assets = LevelAssetManager.Instance.currentAssets;
        if (assets.currentActiveProp.IsAlive())
            tellProp(assets.currentActiveProp, news);
        if (assets.currentPassiveProp.IsAlive())
            tellProp(assets.currentPassiveProp, news);

        // By index, because a hook may grant or revoke an upgrade.
        var upgrades = StrengthenManager.Instance.hasStrengthenList;
        for (var i = 0; i < upgrades.Count; i++)
        {
            if (upgrades[i] is StrengthenSkillEntity skill)
                tellSkill(skill, news);
        }
    }
}
