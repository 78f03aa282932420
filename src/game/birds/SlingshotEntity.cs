namespace Slingshot.Entity;

/// <summary>Marks the launch centre and the queue, and draws the bands and the aim line while the player pulls.</summary>
public sealed class SlingshotEntity : Component
{
    private const float BandInset = 0.1f;
    private const float BandDrop = 0.2f;
    private const float AimLengthPerPull = 1.5f;
    private const float TwangSeconds = 0.6f;

    private static readonly Vector2 TwangScale = new(0, -3);

    public LineRenderer leftLine = null!;
    public LineRenderer rightLine = null!;
    public LineRenderer aimLine = null!;
    public SceneObject leftTransform = null!;
    public SceneObject rightTransform = null!;

    /// <summary>Where the queue starts in a level that is played from the left.</summary>
    public SceneObject birdLeftTransform = null!;

    /// <summary>Where the queue starts in a level that is played from the right.</summary>
    public SceneObject birdRightTransform = null!;

    public SceneObject? birdCenterTransform;

    /// <summary>Where a bird is loaded, and what the pull is measured from.</summary>
    public SceneObject centerTransform = null!;

    /// <summary>Shown where the bands meet.</summary>
    public SceneObject? pouch;

    /// <summary>The slack band, shown while nobody pulls.</summary>
    public SceneObject? restingBand;

    public AudioClip? pullSound;
    public List<AudioClip> releaseSoundList = [];

    private bool _isPulled;
    private Tween? _twang;

    public void DrawLine()
    {
        if (LevelAssetManager.Instance.currentAssets.currentBird is not { } bird)
            return;
        var (held, anchor, centre) = (bird.Position, leftTransform.Position, centerTransform.Position);
        var reach = bird.betweenDistance > BandInset ? bird.betweenDistance - BandInset : LevelCommonStatic.birdBetweenDistance;
        var bandEnd = held + new Vector2(held.X < anchor.X ? -reach : reach, held.Y < anchor.Y ? -BandDrop : BandDrop);

        Stretch(leftLine, anchor, bandEnd);
        Stretch(rightLine, rightTransform.Position, bandEnd);
        Stretch(aimLine, centre, centre + (centre - held) * AimLengthPerPull);
        pouch?.Position = bandEnd;
        pouch?.Rotation = (held - bandEnd).Angle();
        ShowPull(true);
    }

    public void ClearLine()
    {
        foreach (var line in (ReadOnlySpan<LineRenderer>)[leftLine, rightLine, aimLine])
            Stretch(line, leftTransform.Position, leftTransform.Position);
        ShowPull(false);
    }

    protected override void Started()
    {
        foreach (var line in (ReadOnlySpan<LineRenderer>)[leftLine, rightLine, aimLine])
            line.Object.SetActive(true);
    }

    // Late, so that the bands meet where the bird is in this frame.
    protected override void LateFrame()
    {
        if (LevelAssetManager.Existing is { holdSlingshot: true, currentAssets.currentBird: not null })
            DrawLine();
        else
            ClearLine();
    }

    private static void Stretch(LineRenderer line, Vector2 from, Vector2 to)
    {
        line.SetPosition(0, from);
        line.SetPosition(1, to);
    }

    private void ShowPull(bool isPulled)
    {
        leftLine.Enabled = rightLine.Enabled = aimLine.Enabled = isPulled;
        pouch?.SetActive(isPulled);
        restingBand?.SetActive(!isPulled);
        if (isPulled == _isPulled)
            return;

        _isPulled = isPulled;
        _twang?.Complete();
        if (isPulled)
        {
            AudioManager.Instance.PlayOneShot(pullSound);
            return;
        }
        AudioManager.Instance.PlayOneShot(releaseSoundList);
        _twang = restingBand?.PunchScale(TwangScale, TwangSeconds, swings: 7);
    }
}
