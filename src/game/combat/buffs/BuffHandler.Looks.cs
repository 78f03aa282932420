/*
 * Swaps the body's sprite material as buffs start and end. A buff's start hook calls
 * EnterBuffMaterial and its destroy hook ExitBuffMaterial; both go through Wear, and through
 * Transition when the change is animated. The list remembers looks that are covered, so that the
 * one below can return when the worn one ends.
 */
namespace Vandrel.BuffSystem;

public sealed partial class BuffHandler
{
    /// <summary>The buffs that have a look, oldest first. The body wears the newest.</summary>
    private readonly List<BuffDefault> _materialBuffList = [];

    private BaseBody? _baseBody;
    private BuffDefault? _currentMaterialBuff;
    private Tween? _currentMaterialTransitionTween;
    private Material? _defaultMaterial;

    /// <summary>What the body wears when no buff has a look.</summary>
    public Material? DefaultMaterial { get => _defaultMaterial; set => _defaultMaterial = value; }

    public void EnterBuffMaterial(BuffDefault buff)
    {
        if (buff.buffMaterial is null || _baseBody?.SpriteRenderer is null)
            return;
        // A transition writes to a parameter of the material, so it animates a copy.
        if (buff.isEnterMaterialTransition || buff.isExitMaterialTransition)
            buff.buffMaterial = buff.buffMaterial.Copy();
        // Finished before the new look goes on, so that a pending exit cannot put an older look
        // over it later.
        _currentMaterialTransitionTween?.Complete();

        Wear(buff.buffMaterial, buff.isAllMaterial);
        // Equality goes by id, so buffs sharing an id hold one entry.
        if (!_materialBuffList.Contains(buff))
            _materialBuffList.Add(buff);
        _currentMaterialBuff = buff;
        if (buff.isEnterMaterialTransition)
            Transition(buff, buff.materialTransitionStartValue, buff.materialTransitionEndValue);
    }

    public void ExitBuffMaterial(BuffDefault buff)
    {
        // With A then B entered, ending A only drops its entry and B stays on; ending B brings A
        // back. A buff that never started has no entry and stops here.
        if (buff.buffMaterial is null || !_materialBuffList.Remove(buff) || _currentMaterialBuff?.ID != buff.ID)
            return;
        if (buff.isExitMaterialTransition)
            Transition(buff, buff.materialTransitionEndValue, buff.materialTransitionStartValue)
                .OnComplete(() => UpdateBuffMaterial(buff));
        else
            UpdateBuffMaterial(buff);
    }

    /// <summary>Puts on the newest remaining look, or the default, wherever the given buff had put its own.</summary>
    public void UpdateBuffMaterial(BuffDefault buff)
    {
        _currentMaterialBuff = _materialBuffList.LastOrDefault();
        Wear(_currentMaterialBuff?.buffMaterial ?? DefaultMaterial, buff.isAllMaterial);
    }

    protected override void Created()
    {
        _baseBody = Get<BaseBody>();
        RestIfIdle();
    }

    /// <summary>
    /// A default that was set earlier is kept.
    /// </summary>
    protected override void Started() => _defaultMaterial ??= _baseBody?.SpriteRenderer?.Material;

    private Tween Transition(BuffDefault buff, float from, float to)
    {
        // Both callers have already returned if the material is null.
        var material = buff.buffMaterial!;
        _currentMaterialTransitionTween?.Kill();
        material.SetFloat(buff.materialTransitionName, from);
        return _currentMaterialTransitionTween =
            material.TweenFloat(buff.materialTransitionName, to, buff.materialTransitionDuration, this);
    }

    private void Wear(Material? material, bool onAllParts)
    {
        if (onAllParts)
            _baseBody?.SpriteRendererList.ForEach(part => part.material = material);
        else
            _baseBody?.SpriteRenderer?.material = material;
    }
}
