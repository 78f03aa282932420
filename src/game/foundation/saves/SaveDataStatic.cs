using System.Globalization;

namespace Save.Static;

/// <summary>
/// Loads and saves the records of <see cref="SaveDataConstant"/>, and never writes over the saves of a newer
/// version.
/// </summary>
public static class SaveDataStatic
{
    private const string VersionKey = "version";
    private const float FirstVersionOfThisTower = 1.5f;

    private static readonly List<ISlot> Slots =
    [
        new Slot<GameMenuData>(() => ref SaveDataConstant.GameMenuData),
        new Slot<ConstantData>(() => ref SaveDataConstant.ConstantData),
        new Slot<AreaData>(() => ref SaveDataConstant.AreaData),
        new Slot<AreaCurrentData>(() => ref SaveDataConstant.AreaCurrentData),
        new Slot<TeachData>(() => ref SaveDataConstant.TeachData),
        new Slot<ValueShopData>(() => ref SaveDataConstant.ValueShopData),
    ];

    /// <summary>The player's own records, while a test plays with copies of them.</summary>
    private static List<SaveData?>? s_heldBack;

    static SaveDataStatic() => Runtime.Stopped += () =>
    {
        Slots.ForEach(slot => slot.Clear());
        s_heldBack = null;
    };

    private delegate ref T FieldOf<T>();

    /// <summary>One field of the registry.</summary>
    private interface ISlot
    {
        string Name { get; }
        SaveData? Record { get; }

        void Clear();
        void Init();
        void Read();
        void Copy();
        void Put(SaveData? record);
    }

    public static float AppVersion => float.Parse(App.Version, CultureInfo.InvariantCulture);

    public static void LoadAll() => Slots.ForEach(slot => Load(slot.Name));

    /// <summary>Puts the stored record in the registry, or a new one, brings it up to date and saves it back.</summary>
    public static void Load(string saveName)
    {
        SaveStore.Expect(VersionKey);
        var slot = SlotOf(saveName);
        slot.Init();
        slot.Read();
        slot.Record!.InitUpdate();
        Save(slot.Record);
    }

    /// <summary>Puts a new record in the registry.</summary>
    public static void Init(string saveName) => SlotOf(saveName).Init();

    /// <summary>Whether the records are copies that nothing writes, for a test to play with.</summary>
    public static bool IsHeldBack => s_heldBack is not null;

    /// <summary>
    /// Puts the player's records aside and copies of them in their place, and writes nothing until
    /// <see cref="GiveBack"/>: whatever a test does, the player's saves stay as they were.
    /// </summary>
    public static void HoldBack()
    {
        if (s_heldBack is not null)
            return;
        s_heldBack = [.. Slots.Select(slot => slot.Record)];
        Slots.ForEach(slot => slot.Copy());
    }

    /// <summary>Puts the player's own records back, as they were before <see cref="HoldBack"/>.</summary>
    public static void GiveBack()
    {
        if (s_heldBack is not { } held)
            return;
        s_heldBack = null;
        for (var i = 0; i < Slots.Count; i++)
            Slots[i].Put(held[i]);
    }

    /// <summary>Saves the registry's record of the argument's class, if it holds one.</summary>
    public static void Save(SaveData saveData)
    {
        var name = saveData.GetType().Name;
        if (!IsHeldBack && CheckVersion() && Slots.Find(slot => slot.Name == name)?.Record is { } record)
            SaveStore.Save(name, record, saveData.savePath);
    }

    /// <summary>Saves everything but the run, which the level saves at moments from which it can be continued.</summary>
    public static void SaveAll()
    {
        foreach (var slot in Slots)
        {
            if (slot.Record is { isAutoSave: true } record)
                Save(record);
        }
    }

    /// <summary>
    /// Takes over the saves of an older version. False when they come from a newer one, and must not be written.
    /// </summary>
    public static bool CheckVersion()
    {
        SaveStore.Expect(VersionKey);
        var app = AppVersion;
        var stored = SaveStore.TryLoad<float>(VersionKey, out var version) ? version : app;
        if (stored < FirstVersionOfThisTower)
            SaveStore.Delete("TowerData");
        if (app > stored && MinorDigit(app) != MinorDigit(stored))
            SaveStore.Delete("TowerCurrentData", "Tower/CurrentData.json");
        if (stored <= app)
            SaveStore.Save(VersionKey, app);
        return stored <= app;
    }

    private static char MinorDigit(float version) => version.ToString("0.0", CultureInfo.InvariantCulture)[^1];

    private static ISlot SlotOf(string saveName) =>
        Slots.Find(slot => slot.Name == saveName) ?? throw new ArgumentException($"There is no saved record \"{saveName}\".");

    private sealed class Slot<T>(FieldOf<T> held) : ISlot where T : SaveData, new()
    {
        public string Name => typeof(T).Name;
        public SaveData? Record => held();

        public void Clear() => held() = null!;

        public void Init() => held() = new T();

        public void Copy()
        {
            if (held() is { } record)
                held() = SaveStore.Copy(record);
        }

        public void Put(SaveData? record) => held() = (T)record!;

        public void Read()
        {
            var fresh = held();
            if (!SaveStore.TryLoad<T>(Name, out var stored, fresh.savePath))
                return;
            // Where and when a record is written is for the code to say, not for the file.
            (stored.savePath, stored.isAutoSave) = (fresh.savePath, fresh.isAutoSave);
            held() = stored;
        }
    }
}
