/*
 * Answers which upgrades are owned and which ones evolve with which, by looking up a StrengthenKey
 * in one of three lists: the saved items, the run's definitions or the live entities. The
 * overloads turn their arguments into a key and end in one shared search, which gives null for an
 * upgrade that isn't there. Ownership and counts are read from the saved items, while the partner
 * lists return entities. Nothing here changes state, but the results are the live objects, so a
 * caller that writes to them changes the run.
 */
using Item = Save.Data.AreaCurrentData.StrengthenItemData;

namespace Strengthen.Manager;

// Questions about upgrades. Skill upgrades ask for their item in every frame of a flight, so that search allocates nothing.
public sealed partial class StrengthenManager
{
    /// <summary>
    /// The lambda is static and the key travels as an argument, so no closure is made per call.
    /// </summary>
    public Item? GetStrengthenData(StrengthenKey key) => Find(Items, key, static item => StrengthenKey.Of(item));

    public Item? GetStrengthenData(StrengthenConfig config) => GetStrengthenData(config.Key);

    public Item? GetStrengthenData(StrengthenType type, int definedBirdId, int id) =>
        GetStrengthenData(new StrengthenKey(type, definedBirdId, id));

    public StrengthenConfig? GetStrengthenConfig(Item item) => GetStrengthenConfig(item.type, item.definedBirdId, item.id);

    public StrengthenConfig? GetStrengthenConfig(StrengthenType type, int definedBirdId, int id) =>
        Find(allStrengthenList, new StrengthenKey(type, definedBirdId, id), static config => config.Key);

    public StrengthenEntity? GetStrengthenEntity(StrengthenConfig config) =>
        GetStrengthenEntity(config.type, config.definedBirdId, config.id);

    public StrengthenEntity? GetStrengthenEntity(StrengthenType type, int definedBirdId, int id) =>
        Find(hasStrengthenList, new StrengthenKey(type, definedBirdId, id), static entity => entity.Key);

    public StrengthenSkillEntity? GetStrengthenSkill(int birdId, int strengthenId) =>
        GetStrengthenEntity(StrengthenType.Skill, birdId, strengthenId) as StrengthenSkillEntity;

    public bool HasStrengthen(StrengthenConfig config) => GetStrengthenData(config) is not null;

    public bool HasStrengthen(StrengthenType type, int definedBirdId, int id) =>
        GetStrengthenData(type, definedBirdId, id) is not null;

    /// <param name="type">A <see cref="StrengthenType"/>, or -1 for both kinds.</param>
    public List<Item> GetHasStrengthen(int type) => Items.FindAll(item => type == -1 || (int)item.type == type);

    /// <summary>
    /// Includes a saved item without a definition, which ContinueLevel skips but leaves in the
    /// list.
    /// </summary>
    public int GetHasStrengthenCount() => Items.Count;

    public int GetHasStrengthenCount(StrengthenType type) => Items.Count(item => item.type == type);

    public int GetHasStrengthenSkillCount() => GetHasStrengthenCount(StrengthenType.Skill);

    public int GetHasStrengthenAttrCount() => GetHasStrengthenCount(StrengthenType.Attr);

    /// <summary>Whether the partner that the item needs to evolve is owned, at any level.</summary>
    public bool GetStrengthenCanPlus(Item item) =>
        GetStrengthenConfig(item)?.Partner is { } partner && GetStrengthenData(partner) is not null;

    /// <summary>The owned upgrades that this one needs to evolve.</summary>
    public List<StrengthenEntity> GetStrengthenRelyList(StrengthenType type, int definedBirdId, int id)
    {
        var partner = GetStrengthenConfig(type, definedBirdId, id)?.Partner;
        // Without a definition or a partner the key is null, which equals no entity's key, so the
        // list is empty.
        return hasStrengthenList.FindAll(entity => entity.Key == partner);
    }

    /// <summary>The owned upgrades that need this one to evolve.</summary>
    public List<StrengthenEntity> GetStrengthenBeRelyList(StrengthenType type, int definedBirdId, int id) =>
        hasStrengthenList.FindAll(entity => entity.Config.Partner == new StrengthenKey(type, definedBirdId, id));

    /// <summary>
    /// Returns the first match. Keys compare by value, so type, bird id and id must all agree.
    /// </summary>
    private static T? Find<T>(List<T> list, StrengthenKey key, Func<T, StrengthenKey> keyOf) where T : class
    {
        foreach (var entry in list)
        {
            if (keyOf(entry) == key)
                return entry;
        }
        return null;
    }
}
