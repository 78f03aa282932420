using System.Text.Json;

namespace cfg.bird;

public sealed class QiudouLevelWinSay(JsonElement root)
    : Table<int, QiudouLevelWinSayEntity>(root, row => new(row), record => record.Level);

public sealed class Area(JsonElement root)
    : Table<int, AreaEntity>(root, row => new(row), record => record.Id);

public sealed class Teach(JsonElement root)
    : Table<int, TeachEntity>(root, row => new(row), record => record.Id);

public sealed class ValueShopKey(JsonElement root)
    : Table<string, ValueShopKeyEntity>(root, row => new(row), record => record.Key);

public sealed class Room(JsonElement root)
    : Table<int, RoomEntity>(root, row => new(row), record => record.Id);

public sealed class RoomSub(JsonElement root)
    : Table<RoomSubEntity>(root, row => new(row));

public sealed class RoomRewardItem(JsonElement root)
    : Table<int, RoomRewardItemEntity>(root, row => new(row), record => record.Id);

public sealed class TrainItem(JsonElement root)
    : Table<string, TrainItemEntity>(root, row => new(row), record => record.Key);

public sealed class SupplyBaseNumber(JsonElement root)
    : Table<string, SupplyBaseNumberEntity>(root, row => new(row), record => record.Key);

public sealed class EventItem(JsonElement root)
    : Table<int, EventItemEntity>(root, row => new(row), record => record.Id);

public sealed class ValueShopTower(JsonElement root)
    : Table<int, ValueShopTowerEntity>(root, row => new(row), record => record.Id);
