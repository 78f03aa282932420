/*
 * Builds the whole set of tables in one go: the property initialisers run from top to bottom when
 * the object is created, and each calls the given loader once. If a load or a table's constructor
 * throws, the remaining tables are not read and the caller gets no object at all. After that the
 * set is fixed, since no property has a setter.
 */
using System.Text.Json;
using cfg.bird;
using cfg.common;

namespace cfg;

/// <summary>All configuration tables.</summary>
/// <param name="load">Gives the JSON of the file with that name.</param>
public sealed class Tables(Func<string, JsonElement> load)
{
    /// <summary>
    /// The name goes to the loader as it stands; TablaUtils adds the folder and ".json". It must
    /// therefore match the file's name, including the "common_" or "bird_" in front.
    /// </summary>
    public QiudouSayNormal QiudouSayNormal { get; } = new(load("common_qiudousaynormal"));
    public QiudouSayEffect QiudouSayEffect { get; } = new(load("common_qiudousayeffect"));
    public QiudouSaySelect QiudouSaySelect { get; } = new(load("common_qiudousayselect"));
    public QiudouSayOption QiudouSayOption { get; } = new(load("common_qiudousayoption"));
    public QiudouSayFixed QiudouSayFixed { get; } = new(load("common_qiudousayfixed"));
    public QiudouHandle QiudouHandle { get; } = new(load("common_qiudouhandle"));
    public QiudouBuff QiudouBuff { get; } = new(load("common_qiudoubuff"));
    public GameDifficulty GameDifficulty { get; } = new(load("common_gamedifficulty"));
    public QiudouLevelWinSay QiudouLevelWinSay { get; } = new(load("bird_qiudoulevelwinsay"));
    public Area Area { get; } = new(load("bird_area"));
    public Teach Teach { get; } = new(load("bird_teach"));
    public ValueShopKey ValueShopKey { get; } = new(load("bird_valueshopkey"));
    public Room Room { get; } = new(load("bird_room"));
    public RoomSub RoomSub { get; } = new(load("bird_roomsub"));
    public RoomRewardItem RoomRewardItem { get; } = new(load("bird_roomrewarditem"));
    public TrainItem TrainItem { get; } = new(load("bird_trainitem"));
    public SupplyBaseNumber SupplyBaseNumber { get; } = new(load("bird_supplybasenumber"));
    public EventItem EventItem { get; } = new(load("bird_eventitem"));
    public ValueShopTower ValueShopTower { get; } = new(load("bird_valueshoptower"));
}
