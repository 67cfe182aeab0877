/*
 * Covers three small containers: a strip that passes finger movement on to another container, a
 * group that spreads and scales selected cards, and a container that holds other containers. The
 * strip tests feed touch positions in by hand in the order start, middle, end, and the nested
 * Scrolled class records what reaches the target. The other two tests set up a layout and compare
 * the computed poses.
 */
using Pyrrix.CardTable.Containers;
using static Pyrrix.CardTable.Tests.Tabletop;

namespace Pyrrix.CardTable.Tests.Containers;

public sealed class SmallContainerTests : IDisposable
{
    private readonly Tabletop table = new();

    public void Dispose() => table.Dispose();

    [Fact]
    public void A_strip_scrolls_its_target_by_the_finger_and_tilts_back_when_the_finger_lifts()
    {
        var target = table.Lay(new Scrolled());
        var strip = table.Lay(new SwipeFieldControllerScript
        {
            connectedScript = target,
            valueMultiplier = 2,
            onSweepRotate = true,
            sweepRotateMultiplier = 10,
        });

        strip.OnTouchStart(new Vector3(1, 0, 0));
        Assert.True(target.highlighted);
        // Each change is the step since the previous touch times valueMultiplier: 0.5 * 2 = 1,
        // then -0.25 * 2 = -0.5. The jump in y has no effect. The tilt follows the sum of the
        // changes, 0.5 * 10 = 5 degrees.
        strip.OnTouchMiddle(new Vector3(1.5f, 3, 0));
        strip.OnTouchMiddle(new Vector3(1.25f, 3, 0));
        Assert.Equal([1, -0.5f], target.Changes);
        Assert.Equal(5, strip.Node.LocalAngles.Z, 0.01f);

        strip.OnTouchEnd(new Vector3(1.25f, 3, 0));
        Assert.Equal(Quaternion.Identity, strip.Node.LocalRotation);
        Assert.Equal(0, strip.totalXDiff);
        Assert.False(target.highlighted);
    }

    [Fact]
    public void A_strip_without_a_target_ignores_the_finger()
    {
        var strip = table.Lay(new SwipeFieldControllerScript { onSweepRotate = true });

        strip.OnTouchStart(new Vector3(1, 0, 0));
        strip.OnTouchMiddle(new Vector3(4, 0, 0));
        strip.OnTouchEnd(new Vector3(4, 0, 0));

        // The start is still remembered, but later movement is dropped before it updates the
        // position, and no error is logged.
        Assert.Equal(new Vector3(1, 0, 0), strip.previousTouchPos);
        Assert.Empty(table.Errors);
    }

    [Fact]
    public void A_selection_group_moves_as_it_grows_and_enlarges_later_cards()
    {
        var group = table.Lay(new SelectionGroupControllerScript
        {
            cardIdPosMultiplier = new Vector3(1, 0, 0),
            cardCountPosMultiplier = new Vector3(-0.5f, 0, 0),
            cardScaleMultiplier = 0.1f,
            baseCardSize = new Vector2(2, 3),
        }, 3);

        // The count shifts the row by -0.5 for each card after the first, so three cards start at
        // -1 and stay centred. The first card is scaled by 2 on both x and y, not by 3 in height,
        // and the third multiplies its scale by 1 + 2 * 0.1 = 1.2, depth included.
        Assert.Equal([-1f, 0, 1], group.myCards.Select(card => card.Node.LocalPosition.X));
        AssertNear(new Vector3(2, 2, 1), group.myCards[0].Node.LocalScale);
        AssertNear(new Vector3(2.4f, 2.4f, 1.2f), group.myCards[2].Node.LocalScale);
    }

    // Its poses are neutral in its own space, so in the world they are the component's own pose.
    [Fact]
    public void A_container_of_containers_lays_every_container_at_its_own_place()
    {
        var parent = new Node("Parent") { Position = new Vector3(1, 2, 0), Scale = new Vector3(2, 3, 1) };
        var node = new Node("Containers", parent) { LocalPosition = new Vector3(0.5f, 0, 0), LocalAngles = new Vector3(0, 0, 90) };
        var group = node.Add(new ContainerContainerScript());

        Assert.Equal(default, group.CalcContainerLocalRotation(0));
        // Scales multiply axis by axis, so the quarter turn does not swap 2 and 3. A null index is
        // accepted and gives the same answer.
        AssertNear(new Vector3(2, 3, 1), group.CalcContainerGlobalScale(0));
        AssertNear(new Vector3(2, 3, 1), group.CalcContainerGlobalScale(null));
        Assert.Equal(node.Rotation, group.CalcContainerGlobalRotation(0));
        // The parent's scale stretches the local 0.5 to 1, giving x 1 + 1 = 2. The index 3 adds
        // nothing.
        AssertNear(new Vector3(2, 2, 0), group.CalcContainerGlobalPos(3));
        Assert.Equal((Vector3.One, Vector3.Zero), (group.GetBaseSize(), group.CalcContainerLocalPos(3)));
    }

    /// <summary>
    /// Keeps the changes in the order they arrive, so a test can check each scaled step and not
    /// just the total.
    /// </summary>
    private sealed class Scrolled : CardContainerScript
    {
        public List<float> Changes { get; } = [];

        public override void OnSweepFieldMove(float change) => Changes.Add(change);
    }
}
