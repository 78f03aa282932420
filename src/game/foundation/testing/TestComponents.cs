namespace MyTest;

/// <summary>Tries the save store by hand: O writes a text, P reads it back.</summary>
public sealed class TestSave : Component
{
    private const string SaveKey = "save";

    protected override void Started() => Log.Info("保存路径：" + SaveStore.Folder);

    protected override void Frame()
    {
        if (Input.WasPressed(Key.O))
        {
            SaveStore.Save(SaveKey, "123");
            Log.Info("保存成功。");
        }
        if (Input.WasPressed(Key.P) && SaveStore.TryLoad<string>(SaveKey, out var text))
            Log.Info(text);
    }
}

/// <summary>Freezes its own body, and again while the first frost still holds.</summary>
public sealed class TestBuff : Component
{
    private static readonly float[] RealSeconds = [3, 4.5f];

    protected override void Started()
    {
        var handler = Require<BuffHandler>();
        foreach (var seconds in RealSeconds)
            Tween.Delay(this, seconds, () => handler.AddBuff(BuffIds.Freeze, Object)).InRealTime();
    }
}

/// <summary>Shows its sprite's material at full width.</summary>
public sealed class TestMaterial : Component
{
    protected override void Started() => Require<SpriteRenderer>().Material?.SetFloat("_Width", 1);
}
