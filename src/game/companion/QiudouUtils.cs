namespace Qiudou.Util;

/// <summary>Where the companion may go, and what its lines sound like.</summary>
public static class QiudouUtils
{
    /// <summary>The least distance of a move, so that a move shows as one.</summary>
    public const float MoveDistance = 2;

    /// <summary>
    /// How far ahead of the slingshot's centre, on the field's side, what the companion drops or carries off comes
    /// down, so that nothing it brings falls on the slingshot or the party waiting behind it.
    /// </summary>
    public const float DropClearance = 4;

    private const int PlaceDraws = 999;

    /// <summary>A random point of the companion's area, farther than the distance from where it is; null without a body.</summary>
    /// <param name="minSlingshotDistance">Accepted for the callers' sake; it has no part in the pick.</param>
    /// <exception cref="InvalidOperationException">No point of the area lies far enough.</exception>
    public static Vector2? GetProperDistance(float minDistance, float minSlingshotDistance)
    {
        if (QiudouManager.Existing?.qiudouObj is null)
            return null;
        return FindProperDistance(minDistance) ?? throw new InvalidOperationException("未找到秋豆可以移动的位置。");
    }

    /// <summary>
    /// The same pick; null where it finds nothing. A clearance keeps the point that far ahead of the slingshot's centre,
    /// where the area has room for it.
    /// </summary>
    public static Vector2? FindProperDistance(float minDistance, float clearance = 0)
    {
        if (QiudouManager.Existing?.qiudouObj is not { } body || QiudouBehaviorManager.Existing is not { } behavior)
            return null;
        var hub = clearance > 0 ? LevelAssetManager.Existing : null;
        var (slingshot, ahead) = hub?.slingshotEntity.IfAlive()?.centerTransform is { } centre
            ? (centre.Position.X, hub.isInitRight ? -1 : 1)
            : (0, 0);
        var (corner, opposite) = (behavior.movePositionLeftUp, behavior.movePositionRightDown);
        for (var draw = 0; draw < PlaceDraws; draw++)
        {
            var point = new Vector2(Chance.Game.Range(corner.X, opposite.X), Chance.Game.Range(corner.Y, opposite.Y));
            if (Vector2.Distance(point, body.Position) > minDistance && (ahead == 0 || (point.X - slingshot) * ahead > clearance))
                return point;
        }
        // An area that holds no such point still lets the companion move.
        return ahead == 0 ? null : FindProperDistance(minDistance);
    }

    /// <summary>The line's voice, recorded or else made; null when it has none.</summary>
    public static AudioClip? GetQiudouSaySound(QiudouSayEntity? say)
    {
        if (say is null)
            return null;
        var path = $"{QiudouConstant.sayTypeNameDic[say.type]}/{say.soundName}";
        return Resources.Find<AudioClip>(QiudouConstant.audioRootDir + path)
            ?? Resources.Find<AudioClip>(QiudouConstant.audioAIRootDir + path);
    }
}
