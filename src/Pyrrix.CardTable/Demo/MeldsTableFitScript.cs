using Pyrrix.CardTable.Containers.Melds;

namespace Pyrrix.CardTable.Demo;

/// <summary>
/// Keeps the demonstration table inside the window's width: a narrow window gets a narrower field, so that its edge arrows
/// stay in sight, a strip as wide as the field, and the draw pile and the group at the field's ends.
/// </summary>
public class MeldsTableFitScript : Component
{
    public MeldFieldScript? field;
    public SpriteRenderer? stripPicture;
    public BoxCollider? stripCollider;
    public Node? leftEnd;
    public Node? rightEnd;

    /// <summary>The field's width in a wide window.</summary>
    public float widest = 12;

    /// <summary>Kept free on either side of the field, where its arrows stand.</summary>
    public float margin = 0.7f;

    public float leftEndInset = 0.5f;
    public float rightEndInset = 1.2f;

    private float appliedWidth = float.NaN;

    protected override void OnUpdate()
    {
        if (field.OrNull() is not { } target || Camera.Main is not { } camera) return;
        var visible = camera.VisibleSize(camera.DepthOf(target.Node.Position)).X;
        var width = Math.Clamp(visible - 2 * margin, 1, widest);
        if (width == appliedWidth) return;
        appliedWidth = width;
        target.SetParam("Width", width);
        target.ReArrangeCards(true, true);
        stripPicture?.Size = stripPicture.Size with { X = width };
        stripCollider?.Size = stripCollider.Size with { X = width };
        leftEnd?.LocalPosition = leftEnd.LocalPosition with { X = -width / 2 + leftEndInset };
        rightEnd?.LocalPosition = rightEnd.LocalPosition with { X = width / 2 - rightEndInset };
    }
}
