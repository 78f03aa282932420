namespace Skrin.Entity;

/// <summary>
/// A box: one screen, made once from the layout of its name and from then on only opened and closed. The layout's
/// transition "t0", if it has one, opens it and, played in reverse, closes it.
/// </summary>
public abstract class SkrinComponentEntity(Panel component)
{
    public readonly Panel component = component;
    public string name = "";

    /// <summary>From the start of opening to the end of closing.</summary>
    public bool isOpen;

    /// <summary>The game stands still while the box is open.</summary>
    public bool isOpenPause;

    /// <summary>The open boxes that have a button "back": of a stack, only the top one shows it.</summary>
    private static readonly List<SkrinComponentEntity> OpenWithBack = [];

    static SkrinComponentEntity() => Runtime.Stopped += OpenWithBack.Clear;

    private readonly Transition? _t0 = component.FindTransition("t0");
    private readonly Widget? _back = component.Find("back");
    private readonly bool _isTouchable = component.Touchable;
    private bool _isClosing;

    /// <summary>Opening or closing, and so deaf to <see cref="Open"/> and <see cref="Close"/> unless <see cref="FinishesTransitionOnRequest"/>.</summary>
    public bool IsInTransition => _t0 is { IsPlaying: true };

    /// <summary>
    /// The name of a box made earlier that this one is drawn just behind, so that it belongs to that box's layer and not
    /// to the place of its making; null for the place of its making.
    /// </summary>
    public virtual string? DrawnBehind => null;

    /// <summary>Once, right after construction. Other boxes may not exist yet.</summary>
    public virtual void Awake() => component.Visible = false;

    /// <summary>Once, when every box exists and the saved records are loaded.</summary>
    public virtual void Start() { }

    /// <summary>Shows the current data: at every opening, and whenever the game asks.</summary>
    public virtual void Update() { }

    /// <summary>At the start of every scene.</summary>
    public virtual void Reset() { }

    public virtual void Open(Action? callback = null)
    {
        if (FinishesTransitionOnRequest)
            FinishTransition();
        if (!isOpen && !IsInTransition)
            BeginOpening(callback);
    }

    public virtual void Close(Action? callback = null)
    {
        if (FinishesTransitionOnRequest)
            FinishTransition();
        if (isOpen && !IsInTransition)
            BeginClosing(callback);
    }

    /// <summary>Closes the box now, whatever it was doing. The callback of an interrupted transition is dropped.</summary>
    public void CloseAtOnce()
    {
        if (!isOpen)
            return;
        _t0?.Stop();
        if (!_isClosing)
            OnClose();
        EndClosing(null);
    }

    /// <summary>Closes the box at once as the scene changes. A box that opens more on its close forgets them first.</summary>
    public virtual void LeaveScene() => CloseAtOnce();

    public virtual void Display() => component.Alpha = 1;

    /// <summary>Makes the box transparent. It stays open, and its buttons stay in place.</summary>
    public virtual void Hide() => component.Alpha = 0;

    public virtual void Destroy()
    {
        StackBack(false);
        SkrinStatic.uiDic.Remove(name);
        component.Destroy();
    }

    public virtual void OnOpen() { }

    public virtual void OnOpenEnd() { }

    public virtual void OnClose() { }

    public virtual void OnCloseEnd() { }

    /// <summary>A box that must follow every request: <see cref="Open"/> and <see cref="Close"/> first complete a running transition.</summary>
    protected virtual bool FinishesTransitionOnRequest => false;

    /// <summary>Completes a running opening or closing, so that the next request is not ignored.</summary>
    protected void FinishTransition() => _t0?.Finish();

    /// <summary>Opens without asking what state the box is in.</summary>
    protected void BeginOpening(Action? callback)
    {
        (isOpen, _isClosing) = (true, false);
        (component.Visible, component.Touchable) = (true, _isTouchable);
        StackBack(true);
        _t0?.Play(() => EndOpening(callback));
        OnOpen();
        Update();
        if (_t0 is null)
            EndOpening(callback);
    }

    /// <summary>Closes without asking what state the box is in.</summary>
    protected void BeginClosing(Action? callback)
    {
        // A second click on a fading box must not take a reward or end a run twice.
        (_isClosing, component.Touchable) = (true, false);
        if (_t0 is null)
            MarkClosed();
        _t0?.PlayReverse(() => EndClosing(callback));
        OnClose();
        if (_t0 is null)
            EndClosing(callback);
    }

    private void EndOpening(Action? callback)
    {
        OnOpenEnd();
        callback?.Invoke();
    }

    private void EndClosing(Action? callback)
    {
        MarkClosed();
        OnCloseEnd();
        callback?.Invoke();
    }

    private void MarkClosed()
    {
        component.Visible = isOpen = _isClosing = false;
        StackBack(false);
    }

    /// <summary>Shows the button "back" of the open box drawn on top and hides those of the boxes under it.</summary>
    private void StackBack(bool isOpening)
    {
        if (_back is null)
            return;
        OpenWithBack.Remove(this);
        if (isOpening)
            OpenWithBack.Add(this);
        var top = OpenWithBack.MaxBy(box => UiRoot.Panel.Children.TakeWhile(child => child != box.component).Count());
        foreach (var box in OpenWithBack)
            box._back!.Visible = box == top;
    }
}
