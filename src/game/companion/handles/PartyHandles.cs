namespace Qiudou.Entity.Handle.Data;

/// <summary>A bird for the party.</summary>
public sealed class QiudouHandle100 : QiudouInstantHandle
{
    protected override void Act() => GainBird();
}

/// <summary>A bird taken from the party.</summary>
public sealed class QiudouHandle200 : QiudouInstantHandle
{
    protected override void Act() => LoseBird();
}

/// <summary>One more of a prop in stock.</summary>
public sealed class QiudouHandle300 : QiudouInstantHandle
{
    protected override void Act() => GainProp();
}

/// <summary>A prop taken from the party.</summary>
public sealed class QiudouHandle400 : QiudouInstantHandle
{
    protected override void Act() => LoseProp();
}

public sealed class QiudouHandle800 : QiudouInstantHandle
{
    public const int Gift = 100;

    protected override void Act() => Hub.ChangeScore(Gift);
}

/// <summary>The same gift of score as 800.</summary>
public sealed class QiudouHandle900 : QiudouInstantHandle
{
    protected override void Act() => Hub.ChangeScore(QiudouHandle800.Gift);
}

public sealed class QiudouHandle1800 : QiudouInstantHandle
{
    protected override void Act() => Hub.ChangeScore(-QiudouHandle800.Gift);
}

/// <summary>A bird for a prop.</summary>
public sealed class QiudouHandle2100 : QiudouInstantHandle
{
    protected override void Act()
    {
        GainBird();
        LoseProp();
    }
}

/// <summary>A prop for a bird.</summary>
public sealed class QiudouHandle2200 : QiudouInstantHandle
{
    protected override void Act()
    {
        LoseBird();
        GainProp();
    }
}

/// <summary>A bird bought for 50.</summary>
public sealed class QiudouHandle2500 : QiudouInstantHandle
{
    protected override void Act()
    {
        if (Pay())
            GainBird();
    }
}

/// <summary>A prop bought for 50.</summary>
public sealed class QiudouHandle2600 : QiudouInstantHandle
{
    protected override void Act()
    {
        if (Pay())
            GainProp();
    }
}

/// <summary>A bird sold for 50.</summary>
public sealed class QiudouHandle3300 : QiudouInstantHandle
{
    public const int Proceeds = 50;

    protected override void Act()
    {
        if (LoseBird())
            Hub.ChangeScore(Proceeds);
    }
}

/// <summary>A prop sold for 50.</summary>
public sealed class QiudouHandle3400 : QiudouInstantHandle
{
    protected override void Act()
    {
        if (LoseProp())
            Hub.ChangeScore(QiudouHandle3300.Proceeds);
    }
}
