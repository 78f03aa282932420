using System.Collections;
using System.Reflection;

namespace Game.Util;

/// <summary>
/// Fills the pools of the effects and bullets that components may show, so that their first use in a flight makes
/// nothing. It follows the components' public fields and lists, and from a bullet's template into the effects that it
/// shows.
/// </summary>
public static class PoolWarming
{
    /// <summary>How many bullets of one kind fly at once in a busy flight, such as a hail of darts.</summary>
    public const int BulletCopies = 24;

    /// <summary>Components within bullet templates within components: effects lie no deeper.</summary>
    private const int MaxDepth = 3;

    public static void Warm(IEnumerable<object?> holders)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var holder in holders)
            Visit(holder, 0);

        void Visit(object? value, int depth)
        {
            if (value is null or string || value.GetType().IsValueType || depth > MaxDepth || !seen.Add(value))
                return;
            switch (value)
            {
                case EffectEntity effect:
                    Visit(effect.effectPrefab, depth);
                    break;
                case BulletAttr shot:
                    Visit(shot.bulletPrefab, depth);
                    break;
                case SceneObject { IsTemplate: true } template when template.Get<BulletEntity>() is { } bullet:
                    BulletManager.Existing?.Warm(template, BulletCopies);
                    VisitFields(bullet, depth + 1);
                    break;
                case SceneObject { IsTemplate: true } template when template.Get<EndingEffect>() is not null:
                    ParticleManager.Existing?.Warm(template);
                    break;
                case Component component:
                    VisitFields(component, depth + 1);
                    break;
                // Lists only: enumerating any other sequence could run code, such as a routine's steps.
                case IList items:
                    foreach (var item in items)
                        Visit(item, depth);
                    break;
            }
        }

        void VisitFields(object holder, int depth)
        {
            foreach (var field in holder.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                Visit(field.GetValue(holder), depth);
        }
    }
}
