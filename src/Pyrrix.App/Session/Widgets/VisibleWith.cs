namespace Pyrrix.App.Session.Widgets;

/// <summary>Shows a backdrop exactly while the thing in front of it shows, whoever switches that.</summary>
public sealed class VisibleWith : Component
{
    public Node? leader;
    public Node? follower;

    protected override void OnUpdate()
    {
        if (leader is not null && follower is not null) follower.Active = leader.Active;
    }
}
