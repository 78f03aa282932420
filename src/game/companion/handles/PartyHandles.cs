namespace Qiudou.Entity.Handle.Data;

/// <summary>A bird for the party.</summary>
public sealed class QiudouHandle100 : QiudouInstantHandle
{
    protected override int Act() => GainBird() ? Done : Undone;
}

/// <summary>A bird taken from the party.</summary>
public sealed class QiudouHandle200 : QiudouInstantHandle
{
    protected override int Act() => LoseBird() ? Done : Undone;
}

/// <summary>One more of a prop in stock.</summary>
public sealed class QiudouHandle300 : QiudouInstantHandle
{
    protected override int Act() => GainProp() ? Done : Undone;
}

/// <summary>A prop taken from the party.</summary>
public sealed class QiudouHandle400 : QiudouInstantHandle
{
    protected override int Act() => LoseProp() ? Done : Undone;
}

public sealed class QiudouHandle800 : QiudouInstantHandle
{
    public const int Gift = 100;

    protected override int Act() => ChangeScore(Gift);
}

/// <summary>The same gift of score as 800.</summary>
public sealed class QiudouHandle900 : QiudouInstantHandle
{
    protected override int Act() => ChangeScore(QiudouHandle800.Gift);
}

public sealed class QiudouHandle1800 : QiudouInstantHandle
{
    protected override int Act() => ChangeScore(-QiudouHandle800.Gift);
}

/// <summary>A bird for a prop.</summary>
public sealed class QiudouHandle2100 : QiudouInstantHandle
{
    protected override int Act() => Outcome(GainBird(), LoseProp());
}

/// <summary>A prop for a bird.</summary>
public sealed class QiudouHandle2200 : QiudouInstantHandle
{
    protected override int Act() => Outcome(LoseBird(), GainProp());
}

/// <summary>A bird bought for 50.</summary>
public sealed class QiudouHandle2500 : QiudouInstantHandle
{
    protected override int Act() => Pay() ? Outcome(true, GainBird()) : Undone;
}

/// <summary>A prop bought for 50. With no prop in stock the price is paid for nothing, and the told line says so.</summary>
public sealed class QiudouHandle2600 : QiudouInstantHandle
{
    protected override int Act() => Pay() ? Outcome(true, GainProp()) : Undone;
}

/// <summary>A bird sold for 50.</summary>
public sealed class QiudouHandle3300 : QiudouInstantHandle
{
    protected override int Act()
    {
        if (!LoseBird())
            return Undone;
        ChangeScore(Price);
        return Done;
    }
}

/// <summary>A prop sold for 50.</summary>
public sealed class QiudouHandle3400 : QiudouInstantHandle
{
    protected override int Act()
    {
        if (!LoseProp())
            return Undone;
        ChangeScore(Price);
        return Done;
    }
}
