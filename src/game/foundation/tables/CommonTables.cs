using System.Text.Json;

namespace cfg.common;

public sealed class QiudouSayNormal(JsonElement root)
    : Table<int, QiudouSayNormalEntity>(root, row => new(row), record => record.Id);

public sealed class QiudouSayEffect(JsonElement root)
    : Table<int, QiudouSayEffectEntity>(root, row => new(row), record => record.Id);

public sealed class QiudouSaySelect(JsonElement root)
    : Table<int, QiudouSaySelectEntity>(root, row => new(row), record => record.Id);

public sealed class QiudouSayOption(JsonElement root)
    : Table<int, QiudouSayOptionEntity>(root, row => new(row), record => record.Id);

public sealed class QiudouSayFixed(JsonElement root)
    : Table<int, QiudouSayFixedEntity>(root, row => new(row), record => record.Id);

public sealed class QiudouHandle(JsonElement root)
    : Table<int, QiudouHandleEntity>(root, row => new(row), record => record.Id);

public sealed class QiudouBuff(JsonElement root)
    : Table<int, QiudouBuffEntity>(root, row => new(row), record => record.Id);

public sealed class GameDifficulty(JsonElement root)
    : Table<int, GameDifficultyEntity>(root, row => new(row), record => record.Id);
