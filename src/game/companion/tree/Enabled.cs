namespace Qiudou.BehaviorTree.Conditional;

/// <summary>Lets the rest of the tree run only while the companion's plans are switched on.</summary>
public sealed class Enabled : Engine.Conditional
{
    public bool isEnabled;

    public override TaskResult OnUpdate()
    {
        if (QiudouBehaviorManager.Existing is not { enabled: true })
            return TaskResult.Failure;
        if (!isEnabled)
        {
            isEnabled = true;
            if (GameManager.Existing is { isTestBaseBodyLog: true })
                Debug.Log("秋豆行为树已启用", "行为树");
        }
        return TaskResult.Success;
    }
}
