namespace Pig.Entity;

/// <summary>Something a pig wears, which is battered along with it.</summary>
public sealed class PigEquipmentEntity : Component
{
    /// <summary>A picture for each health stage, full health first. The last one stands for all later stages.</summary>
    public List<Sprite?> imgList = [];

    public void Show(int stage)
    {
        if (imgList.Count > 0)
            Require<SpriteRenderer>().Sprite = imgList[Math.Min(stage, imgList.Count - 1)];
    }
}
