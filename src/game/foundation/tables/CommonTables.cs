/*
 * Binds the companion's tables and the difficulties to their row types, each keyed by the row's
 * Id. The says are split over five tables with separate keys, so an id identifies a say only
 * together with its QiudouSayType.
 */
using System.Text.Json;

namespace cfg.common;

public sealed class QiudouSayNormal(JsonElement root)
    : Table<int, QiudouSayNormalEntity>(root, QiudouSayNormalEntity.DeserializeQiudouSayNormalEntity, row => row.Id);

public sealed class QiudouSayEffect(JsonElement root)
    : Table<int, QiudouSayEffectEntity>(root, QiudouSayEffectEntity.DeserializeQiudouSayEffectEntity, row => row.Id);

/// <summary>
/// Its deserializer checks the column order before building the row, because the answer fields are
/// read ahead of the shared ones.
/// </summary>
public sealed class QiudouSaySelect(JsonElement root)
    : Table<int, QiudouSaySelectEntity>(root, QiudouSaySelectEntity.DeserializeQiudouSaySelectEntity, row => row.Id);

public sealed class QiudouSayOption(JsonElement root)
    : Table<int, QiudouSayOptionEntity>(root, QiudouSayOptionEntity.DeserializeQiudouSayOptionEntity, row => row.Id);

public sealed class QiudouSayFixed(JsonElement root)
    : Table<int, QiudouSayFixedEntity>(root, QiudouSayFixedEntity.DeserializeQiudouSayFixedEntity, row => row.Id);

/// <summary>
/// A say whose NextBehaviorType is Handle leads here through NextId.
/// </summary>
public sealed class QiudouHandle(JsonElement root)
    : Table<int, QiudouHandleEntity>(root, QiudouHandleEntity.DeserializeQiudouHandleEntity, row => row.Id);

public sealed class QiudouBuff(JsonElement root)
    : Table<int, QiudouBuffEntity>(root, QiudouBuffEntity.DeserializeQiudouBuffEntity, row => row.Id);

public sealed class GameDifficulty(JsonElement root)
    : Table<int, GameDifficultyEntity>(root, GameDifficultyEntity.DeserializeGameDifficultyEntity, row => row.Id);
