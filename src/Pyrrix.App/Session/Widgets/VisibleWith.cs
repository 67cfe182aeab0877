namespace Pyrrix.App.Session.Widgets;

/// <summary>Shows a backdrop exactly while the thing in front of it shows, whoever switches that.</summary>
public sealed class VisibleWith : Component
{
    public Node? leader;
    public Node? follower;

    // A node shown or hidden comes with frames of its own.
    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        if (leader is not null && follower is not null) follower.Active = leader.Active;
    }
}
