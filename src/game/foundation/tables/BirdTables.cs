/*
 * Binds each table to its row type. Each class hands the JSON root to the Table base with the
 * row's static deserializer and, where rows are looked up by key, a function that picks the key
 * from a finished row. The classes add no state or logic of their own, so a new column belongs in
 * the row type.
 */
using System.Text.Json;

namespace cfg.bird;

/// <summary>
/// Keyed by level, since its rows carry no id column.
/// </summary>
public sealed class QiudouLevelWinSay(JsonElement root)
    : Table<int, QiudouLevelWinSayEntity>(root, QiudouLevelWinSayEntity.DeserializeQiudouLevelWinSayEntity, row => row.Level);

public sealed class Area(JsonElement root)
    : Table<int, AreaEntity>(root, AreaEntity.DeserializeAreaEntity, row => row.Id);

public sealed class Teach(JsonElement root)
    : Table<int, TeachEntity>(root, TeachEntity.DeserializeTeachEntity, row => row.Id);

/// <summary>
/// The key is text, and ValueShopKeyData.InitUpdate adds an unused entry under it for each row.
/// </summary>
public sealed class ValueShopKey(JsonElement root)
    : Table<string, ValueShopKeyEntity>(root, ValueShopKeyEntity.DeserializeValueShopKeyEntity, row => row.Key);

public sealed class Room(JsonElement root)
    : Table<int, RoomEntity>(root, RoomEntity.DeserializeRoomEntity, row => row.Id);

/// <summary>
/// Passes no key selector, so it takes the Table base with only a row type.
/// </summary>
public sealed class RoomSub(JsonElement root)
    : Table<RoomSubEntity>(root, RoomSubEntity.DeserializeRoomSubEntity);

public sealed class RoomRewardItem(JsonElement root)
    : Table<int, RoomRewardItemEntity>(root, RoomRewardItemEntity.DeserializeRoomRewardItemEntity, row => row.Id);

public sealed class TrainItem(JsonElement root)
    : Table<string, TrainItemEntity>(root, TrainItemEntity.DeserializeTrainItemEntity, row => row.Key);

public sealed class SupplyBaseNumber(JsonElement root)
    : Table<string, SupplyBaseNumberEntity>(root, SupplyBaseNumberEntity.DeserializeSupplyBaseNumberEntity, row => row.Key);

public sealed class EventItem(JsonElement root)
    : Table<int, EventItemEntity>(root, EventItemEntity.DeserializeEventItemEntity, row => row.Id);

public sealed class ValueShopTower(JsonElement root)
    : Table<int, ValueShopTowerEntity>(root, ValueShopTowerEntity.DeserializeValueShopTowerEntity, row => row.Id);
