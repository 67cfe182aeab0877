using Pyrrix.CardTable.Animation;

namespace Pyrrix.CardTable.Containers;

/// <summary>One container of a <see cref="ContainerContainerScript"/>, with the animator that would move it.</summary>
public class ContainerMovementObj
{
    public CardContainerScript? containerScript;
    public MoveAnimationScript? moveScript;
}

/// <summary>
/// The place for containers that are laid out as a group. It has only neutral poses to offer; a layout that moves its
/// containers derives from it.
/// </summary>
public class ContainerContainerScript : Component
{
    public List<ContainerMovementObj> containerList = [];

    public virtual Vector3 CalcContainerLocalScale(Node? container) => Vector3.One;

    public virtual Vector3 CalcContainerLocalScale(int containerNr) => Vector3.One;

    /// <summary>All four parts are 0: no rotation is laid down, not even the identity.</summary>
    public virtual Quaternion CalcContainerLocalRotation(int containerNr) => default;

    public virtual Vector3 CalcContainerGlobalScale(Node? container) => CalcContainerLocalScale(container) * Node.Scale;

    public virtual Vector3 CalcContainerGlobalScale(int containerNr) => CalcContainerLocalScale(containerNr) * Node.Scale;

    public virtual Quaternion CalcContainerGlobalRotation(int containerNr) => Node.Rotation;

    public virtual Vector3 CalcContainerLocalPos(int containerNr) => Vector3.Zero;

    public virtual Vector3 CalcContainerGlobalPos(int containerNr) => Node.ToWorld(CalcContainerLocalPos(containerNr));

    public virtual Vector3 GetBaseSize() => Vector3.One;
}
