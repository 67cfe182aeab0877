namespace Pyrrix.App.Session.Widgets;

/// <summary>Something that happens whenever a <see cref="StateAnimator"/> enters a state.</summary>
public interface IStateBehaviour
{
    void OnStateEnter(StateAnimator animator);
}

/// <summary>Named states with behaviours, and the flags that ask for a change of state.</summary>
public sealed class StateAnimator : Component
{
    public Dictionary<string, List<IStateBehaviour>> States { get; } = [];

    public Dictionary<string, bool> Parameters { get; } = [];

    public void Enter(string state)
    {
        foreach (var behaviour in States[state]) behaviour.OnStateEnter(this);
    }
}

/// <summary>Takes back the request for a call once its state has begun, so that the call plays only once.</summary>
public sealed class on_call_start : IStateBehaviour
{
    public void OnStateEnter(StateAnimator animator) => animator.Parameters["ShowCall"] = false;
}
