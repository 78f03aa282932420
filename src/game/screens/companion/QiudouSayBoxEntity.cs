namespace Skrin.Entity.UI;

/// <summary>
/// A box that shows the companion's current line and, for a question, its two answers with a count of the seconds
/// left on the default one. It does not pause the game.
/// </summary>
public abstract class QiudouSayBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    protected Label Text => component.Get<Label>("text");

    public override void OnOpen()
    {
        base.OnOpen();
        if (Behavior?.currentSayEntity is not { } say)
            return;
        Text.Text = say.content;
        ShowLine(say);
        var (yes, no) = (Answer("yes"), Answer("no"));
        var isQuestion = say.type == SayType.Select;
        yes.Visible = no.Visible = isQuestion;
        if (!isQuestion)
            return;
        yes.Get<Label>("text").Text = say.optionATitle;
        no.Get<Label>("text").Text = say.optionBTitle;
        var function = Behavior.currentSayFunction;
        yes.Clicked = () => function.IfAlive()?.SelectYes();
        no.Clicked = () => function.IfAlive()?.SelectNo();
    }

    /// <summary>A closing box lets go of its question's answers, so that it holds nothing of a line that is over.</summary>
    public override void OnClose()
    {
        base.OnClose();
        Answer("yes").Clicked = Answer("no").Clicked = null;
    }

    public override void Update()
    {
        base.Update();
        if (Behavior is not { currentSayEntity: { type: SayType.Select } say } behavior
            || behavior.currentSayFunction.IfAlive() is not { sayDuration: not -1 } function)
            return;
        var left = (int)Math.Round(function.sayDuration - function.sayCurrentTime, MidpointRounding.ToEven);
        var label = Answer(say.defaultOption ? "yes" : "no").Get<Label>("text");
        var title = label.Text;
        label.Text = $"{title[..(title.IndexOf('(') is var cut and >= 0 ? cut : title.Length)]}({left})";
    }

    protected static QiudouBehaviorManager? Behavior => QiudouBehaviorManager.Existing;

    /// <summary>What a box does with a new line besides showing its text.</summary>
    protected virtual void ShowLine(QiudouSayEntity say) { }

    private Button Answer(string name) => component.Get<Button>(name);
}

/// <summary>The companion's line as a caption at the foot of the screen.</summary>
public sealed class QiudouSayCaptionBoxEntity(Panel component) : QiudouSayBoxEntity(component)
{
    private const int OverTheField = 0, OverOffers = 1, QuestionOverTheField = 2;

    private bool _isOverOffers;

    private Transition? Opening => component.FindTransition("t0");

    /// <summary>
    /// Over a box of offers, which reaches down to the line, the answers stand beside the line, where they cover no
    /// offer; over the field a question's answers stand beside it too, in the soil, where they cover no body and no flight.
    /// </summary>
    public void Arrange(bool isOverOffers)
    {
        _isOverOffers = isOverOffers;
        Place(Behavior?.currentSayEntity);
    }

    protected override void ShowLine(QiudouSayEntity say) => Place(say);

    /// <summary>Shows a new line at once, also over one that is still shown.</summary>
    public override void Open(Action? callback = null)
    {
        Opening?.Stop();
        BeginOpening(callback);
    }

    public override void Close(Action? callback = null)
    {
        Opening?.Stop();
        if (isOpen)
            BeginClosing(callback);
    }

    private void Place(QiudouSayEntity? say) => component.GetController("c1").Page =
        _isOverOffers ? OverOffers : say?.type == SayType.Select ? QuestionOverTheField : OverTheField;
}

/// <summary>The companion's line in a bubble that follows it, coloured by the line's tone.</summary>
public sealed class QiudouSayDialogBoxEntity(Panel component) : QiudouSayBoxEntity(component)
{
    private static readonly Vector2 AboveOffset = new(0, 0.8f), BelowLeftOffset = new(-2.5f, -2.5f);
    private static readonly Color BadColor = new(1, 0.5f, 0.5f), GoodColor = new(0.5f, 1, 0.5f);
    private static readonly Color QuizColor = new(0.7f, 0, 0.7f), NeutralColor = new(1, 1, 0.4f);

    /// <summary>A line that follows another at once finds the bubble still closing: it closes it first.</summary>
    protected override bool FinishesTransitionOnRequest => true;

    public override void Update()
    {
        Place();
        base.Update();
    }

    protected override void ShowLine(QiudouSayEntity say)
    {
        component.Get<Label>("text_").Text = say.content;
        Text.Color = say.gradeType switch
        {
            GradeType.Bad => BadColor,
            GradeType.Good => GoodColor,
            GradeType.Neutral when say is { type: SayType.Select, groupId: QiudouManager.QuizGroupId } => QuizColor,
            GradeType.Neutral => NeutralColor,
            _ => Text.Color,
        };
    }

    /// <summary>Keeps the bubble by the companion, above it or below to its left as the layout's page says.</summary>
    private void Place()
    {
        if (QiudouManager.Existing?.qiudouObj is not { } body || CameraManager.Existing?.mainCamera is not { } camera)
            return;
        var isAbove = component.GetController("c1").Page == 0;
        var pixel = camera.WorldToScreen(body.Position + (isAbove ? AboveOffset : BelowLeftOffset));
        var point = pixel / UiRoot.Scale;
        component.Position = isAbove
            ? point - new Vector2(component.Width / 2, component.Height)
            : point - new Vector2(component.Width, 0);
    }
}
