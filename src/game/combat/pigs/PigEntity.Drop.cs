namespace Pig.Entity;

public partial class PigEntity
{
    /// <summary>
    /// How long a dropped pig must stay slow on what it landed on before knocks hurt it again: long enough for a pile of
    /// dropped pigs to come to rest, rather than knock its own at the end of its settling.
    /// </summary>
    private const float SettleSeconds = 1f;

    /// <summary>However it tumbles, a drop keeps the pig unhurt no longer than this.</summary>
    private const float LongestDropSeconds = 5;

    private const float NotDropping = -1;

    private float _dropSeconds = NotDropping;
    private float _settledSeconds;
    private bool _hasLanded;

    /// <summary>Falling or settling after a drop, and so unhurt by what it lands on.</summary>
    public bool IsDropping => _dropSeconds >= 0;

    /// <summary>
    /// Lets the pig fall into the field and land unhurt: it comes to be fought, not to be scored by its fall. Until it
    /// has settled, knocks hurt it only from birds, and its own knocks hurt no other pig; blows, bullets and blasts
    /// count as ever.
    /// </summary>
    public void Drop() => (_dropSeconds, _settledSeconds, _hasLanded) = (0, 0, false);

    protected override void ContactBegan(Contact contact)
    {
        if (IsDropping && contact.OtherObject.Get<BirdEntity>() is null)
            _hasLanded = true;
        base.ContactBegan(contact);
    }

    protected override float ContactDamage(float speed, BaseBody? source)
    {
        var isKnockedWhileDropping = IsDropping && source is not BirdEntity;
        var isKnockedByADroppingPig = source is PigEntity { IsDropping: true };
        return isKnockedWhileDropping || isKnockedByADroppingPig ? 0 : base.ContactDamage(speed, source);
    }

    private void UpdateDrop()
    {
        if (!IsDropping)
            return;
        _dropSeconds += Clock.Delta;
        var isResting = _hasLanded && Rigidbody.Velocity.Length() < MinHitSpeed;
        _settledSeconds = isResting ? _settledSeconds + Clock.Delta : 0;
        if (_settledSeconds >= SettleSeconds || _dropSeconds >= LongestDropSeconds)
            _dropSeconds = NotDropping;
    }
}
