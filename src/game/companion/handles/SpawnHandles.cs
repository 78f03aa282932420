namespace Qiudou.Entity.Handle.Data;

/// <summary>Drops a pig.</summary>
public sealed class QiudouHandle700 : QiudouSpawnHandle
{
    protected override bool Spawn() => SpawnPig();
}

/// <summary>Drops a block of obsidian.</summary>
public sealed class QiudouHandle1200 : QiudouSpawnHandle
{
    protected override bool Spawn() => SpawnBuilding("Prefabs/Sundries/MC_Obsidian");
}

/// <summary>Drops one of the six curiosities.</summary>
public sealed class QiudouHandle1400 : QiudouSpawnHandle
{
    private static readonly string[] Names = ["11", "12", "13", "14", "15", "16"];

    protected override bool Spawn() => SpawnBuilding("Prefabs/Building/Special/" + Chance.Game.Pick(Names));
}

/// <summary>Drops a stone beam.</summary>
public sealed class QiudouHandle1500 : QiudouSpawnHandle
{
    public const string Beam = "Prefabs/Building/Stone/11";

    protected override bool Spawn() => SpawnBuilding(Beam);
}

/// <summary>Drops a powder keg.</summary>
public sealed class QiudouHandle1600 : QiudouSpawnHandle
{
    public const string Keg = "Prefabs/Building/Special/1";

    protected override bool Spawn() => SpawnBuilding(Keg);
}

/// <summary>Drops one of four strange pieces.</summary>
public sealed class QiudouHandle1700 : QiudouSpawnHandle
{
    private static readonly string[] Paths =
        ["Prefabs/Building/Special/4", "Prefabs/Building/Special/5", "Prefabs/Building/Special/7", "Prefabs/Building/Special/9"];

    protected override bool Spawn() => SpawnBuilding(Chance.Game.Pick(Paths));
}

/// <summary>Sells the player a pig for 50.</summary>
public sealed class QiudouHandle2700 : QiudouSpawnHandle
{
    protected override bool IsPaid => true;

    protected override bool Spawn() => SpawnPig();
}

/// <summary>Sells the player a powder keg for 50.</summary>
public sealed class QiudouHandle4100 : QiudouSpawnHandle
{
    protected override bool IsPaid => true;

    protected override bool Spawn() => SpawnBuilding(QiudouHandle1600.Keg);
}

/// <summary>Ten pink pigs, dropped one at each of ten quick hops.</summary>
public sealed class QiudouHandle1000 : QiudouTimedHandle
{
    private const int PigId = 4, Count = 10;
    private const float QuickHop = 0.2f;

    public int i;

    protected override IEnumerable<Wait> Effect()
    {
        if (!LevelCommonStatic.pigPrefabDic.TryGetValue(PigType.NoSkill, out var pigs) || !pigs.TryGetValue(PigId, out var pig))
            yield break;
        for (i = 0; i < Count; i++)
        {
            if (Hop(QuickHop) is null)
                yield break;
            yield return Wait.Seconds(QuickHop);
            if (Body is null)
                yield break;
            DropPig(pig);
        }
    }
}
