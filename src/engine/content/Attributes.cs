namespace Engine;

/// <summary>Makes a property part of what content sets and a copy takes over, as public fields are. Content writes its name in lower camel case.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class StoredAttribute : Attribute;

/// <summary>Marks a public field as run-time state: content cannot set it, and a copy starts with its initial value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;

/// <summary>Names the file extensions of an asset class that is not read from JSON.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFileAttribute(params string[] extensions) : Attribute
{
    public string[] Extensions => extensions;
}
