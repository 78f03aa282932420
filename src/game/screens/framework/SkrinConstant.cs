/*
 * Gives game code a typed way to a screen's box without holding on to one. A property stores
 * nothing: each read asks SkrinStatic.Find again by the box's type. Callers such as TurnEntity and
 * ScoreEntity therefore go through "?.", which skips the call when there is no box. All reads the
 * same properties into one array and drops the nulls with OfType, so a box with a property but no
 * entry in that array would be missed by whatever walks All.
 */
namespace Skrin;

/// <summary>How the rest of the game reaches the screens. A box is null before start-up, and when it has no layout.</summary>
public static class SkrinConstant
{
    public static GameMenuBoxEntity? GameMenuBox => SkrinStatic.Find<GameMenuBoxEntity>();
    /// <summary>
    /// TurnEntity refreshes the round's display through this when it announces a turn and on
    /// entering the stages other than StartTurn, whose AnnounceTurn has already done it.
    /// </summary>
    public static GameMainBoxEntity? GameMainBox => SkrinStatic.Find<GameMainBoxEntity>();
    public static GameInfoBoxEntity? GameInfoBox => SkrinStatic.Find<GameInfoBoxEntity>();
    public static GameShopBoxEntity? GameShopBox => SkrinStatic.Find<GameShopBoxEntity>();
    public static TestMainBoxEntity? TestMainBox => SkrinStatic.Find<TestMainBoxEntity>();
    public static TitleBoxEntity? TitleBox => SkrinStatic.Find<TitleBoxEntity>();
    public static VictoryBoxEntity? VictoryBox => SkrinStatic.Find<VictoryBoxEntity>();
    public static Victory2BoxEntity? Victory2Box => SkrinStatic.Find<Victory2BoxEntity>();
    public static FailBoxEntity? FailBox => SkrinStatic.Find<FailBoxEntity>();
    public static StatementBoxEntity? StatementBox => SkrinStatic.Find<StatementBoxEntity>();
    public static SelectAreaBoxEntity? SelectAreaBox => SkrinStatic.Find<SelectAreaBoxEntity>();
    public static AreaInfoBoxEntity? AreaInfoBox => SkrinStatic.Find<AreaInfoBoxEntity>();
    public static SelectHeroBoxEntity? SelectHeroBox => SkrinStatic.Find<SelectHeroBoxEntity>();
    public static PreparationStageBoxEntity? PreparationStageBox => SkrinStatic.Find<PreparationStageBoxEntity>();
    public static PropSkillBoxEntity? PropSkillBox => SkrinStatic.Find<PropSkillBoxEntity>();
    public static HandbookBoxEntity? HandbookBox => SkrinStatic.Find<HandbookBoxEntity>();
    /// <summary>
    /// Its Open and Close first finish a running transition, so a request made while the bubble is
    /// still closing is carried out and not ignored.
    /// </summary>
    public static QiudouSayDialogBoxEntity? QiudouSayDialogBox => SkrinStatic.Find<QiudouSayDialogBoxEntity>();
    /// <summary>
    /// Unlike the bubble, it can be opened while open: its Open stops the running transition and
    /// begins again, so a new line needs no close before it.
    /// </summary>
    public static QiudouSayCaptionBoxEntity? QiudouSayCaptionBox => SkrinStatic.Find<QiudouSayCaptionBoxEntity>();
    public static TeachBoxEntity? TeachBox => SkrinStatic.Find<TeachBoxEntity>();
    /// <summary>
    /// ScoreEntity reads this only for a score of at least 30 that has a picture: 20 stops at the
    /// threshold, and 30 stops when neither the bird's pictures nor the common ones include it.
    /// </summary>
    public static ScoreBoxEntity? ScoreBox => SkrinStatic.Find<ScoreBoxEntity>();
    public static DamageBoxEntity? DamageBox => SkrinStatic.Find<DamageBoxEntity>();
    public static PigAttackScreenBoxEntity? PigAttackScreenBox => SkrinStatic.Find<PigAttackScreenBoxEntity>();
    public static GoodsListBoxEntity? GoodsListBox => SkrinStatic.Find<GoodsListBoxEntity>();
    public static RoundDamageBoxEntity? RoundDamageBox => SkrinStatic.Find<RoundDamageBoxEntity>();
    public static MapEditorShortcutKeyBoxEntity? MapEditorShortcutKeyBox => SkrinStatic.Find<MapEditorShortcutKeyBoxEntity>();
    public static MapEditorContributeBoxEntity? MapEditorContributeBox => SkrinStatic.Find<MapEditorContributeBoxEntity>();
    public static AuthorListBoxEntity? AuthorListBox => SkrinStatic.Find<AuthorListBoxEntity>();
    public static ValueShopBoxEntity? ValueShopBox => SkrinStatic.Find<ValueShopBoxEntity>();
    public static TestShowMainBoxEntity? TestShowMainBox => SkrinStatic.Find<TestShowMainBoxEntity>();
    public static GameShortcutKeyBoxEntity? GameShortcutKeyBox => SkrinStatic.Find<GameShortcutKeyBoxEntity>();
    public static ValueShopKeyBoxEntity? ValueShopKeyBox => SkrinStatic.Find<ValueShopKeyBoxEntity>();
    public static MapEditorTeachBoxEntity? MapEditorTeachBox => SkrinStatic.Find<MapEditorTeachBoxEntity>();
    public static TextPopupBoxEntity? TextPopupBox => SkrinStatic.Find<TextPopupBoxEntity>();
    public static SelectPopupBoxEntity? SelectPopupBox => SkrinStatic.Find<SelectPopupBoxEntity>();
    /// <summary>
    /// Comes last in All too. A box's place in that array, not among these properties, sets its
    /// turn to be reset.
    /// </summary>
    public static SelectStrengthenBoxEntity? SelectStrengthenBox => SkrinStatic.Find<SelectStrengthenBoxEntity>();

    /// <summary>Those of the boxes above that exist, in the order in which a new scene resets them.</summary>
    public static IEnumerable<SkrinComponentEntity> All => new SkrinComponentEntity?[]
    {
        GameMenuBox, GameMainBox, GameInfoBox, GameShopBox, TestMainBox, TitleBox, VictoryBox, Victory2Box, FailBox,
        StatementBox, SelectAreaBox, AreaInfoBox, SelectHeroBox, PreparationStageBox, PropSkillBox, HandbookBox,
        QiudouSayDialogBox, QiudouSayCaptionBox, TeachBox, ScoreBox, DamageBox, PigAttackScreenBox, GoodsListBox,
        RoundDamageBox, MapEditorShortcutKeyBox, MapEditorContributeBox, AuthorListBox, ValueShopBox, TestShowMainBox,
        GameShortcutKeyBox, ValueShopKeyBox, MapEditorTeachBox, TextPopupBox, SelectPopupBox, SelectStrengthenBox,
    }.OfType<SkrinComponentEntity>();
}
