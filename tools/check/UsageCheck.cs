using System.Text.RegularExpressions;

namespace Tools.Check;

/// <summary>
/// Finds the classes that only content brings to life (skills of buildings and pigs, special attacks, buffs and
/// bullet parts) which no template or asset names as a component or a type.
/// </summary>
public sealed partial class UsageCheck : IContentCheck
{
    /// <summary>Each family by its base, with the folder whose content should use it.</summary>
    private static readonly (Type Base, string Folder, string Kind)[] Families =
    [
        (typeof(PigSkillEntity), "Prefabs/Pig", "pig skill"),
        (typeof(BuildingSkillEntity), "Prefabs/Building", "building skill"),
        (typeof(PigSpecialAttackEntity), "Prefabs/Pig", "special attack"),
        (typeof(Buff), "Configs/Buff", "buff"),
        (typeof(BulletPartEntity), "Prefabs/Bullet", "bullet part"),
    ];

    public string Subject => "content";

    public void Run()
    {
        var named = NamesInContent();
        var types = typeof(BaseBody).Assembly.GetTypes();
        foreach (var (family, folder, kind) in Families)
        {
            var members = types.Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(family)).ToList();

            // A class that others build on is a base, not a thing of its own.
            var leaves = members.Where(type => !members.Exists(other => other.BaseType == type));
            foreach (var type in leaves.Where(type => !named.Contains(type.Name)).OrderBy(type => type.FullName))
                Resources.Report(new ContentFault(folder, type.FullName!, $"no content uses this {kind}"));
        }
    }

    /// <summary>Every name that stands as a component's key or as a "$type".</summary>
    private static HashSet<string> NamesInContent()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Resources.Folder.Files.Where(file => file.EndsWith(".json", StringComparison.Ordinal)))
        {
            var text = File.ReadAllText(Resources.Folder.FullPath(file));
            foreach (Match match in NameOfComponentOrType().Matches(text))
                names.Add(match.Groups["key"].Success ? match.Groups["key"].Value : match.Groups["type"].Value);
        }
        return names;
    }

    [GeneratedRegex("""
        "(?<key>[A-Z][A-Za-z0-9_]*)(\#[^"]*)?"\s*:|"\$type"\s*:\s*"(?<type>[A-Za-z0-9_]+)"
        """)]
    private static partial Regex NameOfComponentOrType();
}
