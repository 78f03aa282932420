namespace Level.Manager;

public sealed partial class LevelAssetManager
{
    private const float GrabRadius = 0.8f;
    private const float KeyDragStep = 0.5f;

    /// <summary>From a press on the slingshot until the release.</summary>
    [Transient] public bool holdSlingshot;

    private bool IsFieldPressed => Input.WasPressed(MouseButton.Left) && CheckClickPosition();
    private bool CanActInFlight => !Common.disableOperation && turnEntity.currentStage == GameStageEnum.Launch;

    /// <summary>Whether the pointer is over the field, and not over a screen.</summary>
    public bool CheckClickPosition() => !UiRoot.IsPointerOver;

    /// <summary>Advances the stage of the turn by one frame of pointer input.</summary>
    public void MouseCheck()
    {
        if (testMode.isShow || GameManager.Instance.IsPaused() || Common.disableOperation)
            return;
        AdvanceAiming();

        switch (turnEntity.currentStage)
        {
            case GameStageEnum.StartTurn:
                StartTurn();
                break;
            case GameStageEnum.Preparation or GameStageEnum.DrawBow when IsHeroOffSlingshot:
                ReloadHero();
                break;
            case GameStageEnum.Preparation when IsFieldPressed:
                GrabSlingshot();
                break;
            case GameStageEnum.DrawBow when Input.WasReleased(MouseButton.Left):
                if (holdSlingshot)
                    BirdLaunch();
                holdSlingshot = false;
                break;
            case GameStageEnum.Launch when IsFieldPressed:
                TapInFlight();
                break;
            case GameStageEnum.EndTurn:
                EndTurn();
                break;
        }
    }

    /// <summary>The keys of the level. A pause freezes the level, so none of them acts while it holds.</summary>
    public void CheckShortcutKey()
    {
        if (GameManager.Instance.IsPaused())
            return;
        // The camera moves against a drag, hence the signs.
        var drag = new Vector2(
            Input.IsHeld(Key.D) ? -KeyDragStep : Input.IsHeld(Key.A) ? KeyDragStep : 0,
            Input.IsHeld(Key.S) ? KeyDragStep : Input.IsHeld(Key.W) ? -KeyDragStep : 0);
        if (!Cameras.disabledDrag && drag != Vector2.Zero)
            Cameras.CameraMove(drag.X, drag.Y);

        if (Input.WasPressed(Key.Space))
            UsePropSkill();
        if (Input.WasPressed(Key.Q))
            BirdUseSkill();

        var say = QiudouBehaviorManager.Existing?.currentSayFunction.IfAlive();
        if (Input.WasPressed(Key.Digit1))
            say?.SelectYes();
        if (Input.WasPressed(Key.Digit2))
            say?.SelectNo();
    }

    public void BirdUseSkill()
    {
        if (CanActInFlight)
            currentAssets.Bird?.UseSkill();
    }

    public void UsePropSkill()
    {
        if (CanActInFlight && currentAssets.Bird is not null)
            currentAssets.ActiveProp?.Use();
    }

    private void GrabSlingshot()
    {
        if (currentAssets.Bird is null || PointerInWorld.DistanceTo(SlingshotCenter) >= GrabRadius)
            return;
        // A quick hand can catch the bird on its way into the pouch, and the move would hold it there.
        _loadTween?.Complete();
        holdSlingshot = true;
        turnEntity.EnterStage(GameStageEnum.DrawBow);
    }

    private void TapInFlight()
    {
        if (AimingProp is not null)
            EndSpeedDown();
        else if (currentAssets.Bird is not null)
            BirdUseSkill();
        else
            EnterPigAttack();
    }
}
