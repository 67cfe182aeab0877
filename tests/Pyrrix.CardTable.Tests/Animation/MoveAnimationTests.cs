/*
 * Checks how MoveAnimationScript turns a list of key frames into movement of its node, and how the
 * manager supports it. A test hands frames built by At to InitAnimation, then either lets the
 * table's clock run with Wait, Step or Settle, or calls Seek to place the timer by hand and apply
 * the pose at once. After that it reads the node's position, scale, parent or sprite, or the
 * stored keyFrames. The table and the mover are shared by the helpers, and xUnit builds a new
 * instance of the class for each case, so no state passes from one test to the next.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Items;
using static Pyrrix.CardTable.Animation.MoveAnimationScript;
using static Pyrrix.CardTable.Tests.Tabletop;

namespace Pyrrix.CardTable.Tests.Animation;

public sealed class MoveAnimationTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the table exists before the mover's node is
    /// created.
    /// </summary>
    private readonly Tabletop table = new();
    private readonly MoveAnimationScript mover = new Node("Mover").Add<MoveAnimationScript>();

    private float X => mover.Node.Position.X;

    public void Dispose() => table.Dispose();

    /// <summary>
    /// The start frame sits at the delay. It is added only when no given frame lies at or before
    /// that time: delay 0 with a frame at 0.5 gives 0 and 0.5, while delay 0.3 with a first frame
    /// at 0.2 adds nothing. The last case drops the negative time, merges the two frames at 0.2 and
    /// sorts 0.1 to the front.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0.5f }, new[] { 0, 0.5f })]
    [InlineData(0, new[] { 0f }, new[] { 0f })]
    [InlineData(0.3f, new[] { 0.2f, 0.6f }, new[] { 0.2f, 0.6f })]
    [InlineData(0.1f, new[] { -1, 0.2f, 0.2f, 0.1f, 0.5f }, new[] { 0.1f, 0.2f, 0.5f })]
    public void Frames_are_put_in_order_behind_a_start_frame(float delay, float[] given, float[] kept)
    {
        mover.InitAnimation([.. given.Select(time => At(time, 1))], delay);

        Assert.Equal(kept, mover.keyFrames.Select(frame => frame.time));
        table.Settle();
        Assert.Equal(1, X);
    }

    /// <summary>
    /// The frame at -1 is dropped for its negative time, so the third call ends up with an empty
    /// list just like the second. Both log the error and leave the first animation alone, which
    /// still arrives at 3.
    /// </summary>
    [Fact]
    public void A_list_without_a_usable_frame_is_refused_and_the_running_animation_goes_on()
    {
        mover.InitAnimation(At(0.2f, 3));
        mover.InitAnimation([]);
        mover.InitAnimation([At(-1, 9)]);
        table.Settle();

        Assert.Equal(3, X);
        Assert.Equal(2, table.Errors.Count(line => line == "MoveAnimationScript.InitAnimation with no frames list!"));
    }

    /// <summary>
    /// The node goes from 0 to 1 in one second, so x equals the eased time. The second argument of
    /// InitAnimation eases the first half and smoothLeft of the arriving frame the second. Cosine
    /// easing gives (1 - cos(0.25π)) / 2 = 0.1464 at 0.25 and 0.8536 at 0.75; with cosine on the
    /// start only, 0.75 stays linear.
    /// </summary>
    [Theory]
    [InlineData(SmoothType.NONE, SmoothType.NONE, 0.25f, 0.25f)]
    [InlineData(SmoothType.SMOOTH_COSINE, SmoothType.NONE, 0.25f, 0.1464f)]
    [InlineData(SmoothType.SMOOTH_COSINE, SmoothType.NONE, 0.75f, 0.75f)]
    [InlineData(SmoothType.NONE, SmoothType.SMOOTH_COSINE, 0.75f, 0.8536f)]
    public void Each_half_of_a_segment_is_eased_by_its_own_frame(SmoothType start, SmoothType end, float time, float x)
    {
        mover.InitAnimation(At(1, 1) with { smoothLeft = end }, start);
        Seek(time);

        Assert.Equal(x, X, 0.001f);
    }

    [Fact]
    public void A_frame_follows_its_target_waits_while_it_is_inactive_and_ends_as_its_child()
    {
        var target = new Node("Target", active: false) { LocalScale = new Vector3(2, 2, 0) };
        var stage = new Node("Stage") { LocalScale = new Vector3(4, 4, 0) };
        // The stage is the parent only during the flight. Its scale of 4 must not show in the
        // mover's world scale, which the check of 1.5 below would reveal.
        mover.InitAnimation([At(1, 1) with { targetObj = target }], parentObj: stage);
        table.Wait(2);
        Assert.Equal(0, mover.timer);

        // The target is moved after the animation was set up, so the frame has to read the
        // target's place while playing. Its offset of 1 is scaled by the target's 2, giving 8 + 2
        // = 10 as the end. Half way that is 5, and the scale is half way from 1 to 2.
        target.Active = true;
        target.Position = new Vector3(8, 0, 0);
        Seek(0.5f);
        Assert.Equal(5, X, 0.001f);
        Assert.Equal(1.5f, mover.Node.Scale.X, 0.001f);

        table.Settle();
        Assert.Same(target, mover.Node.Parent);
        AssertNear(new Vector3(10, 0, 0), mover.Node.Position);
        Assert.Equal((Vector3.One, Quaternion.Identity), (mover.Node.LocalScale, mover.Node.LocalRotation));
    }

    /// <summary>
    /// The 99 on x must be ignored: x becomes the middle of the start at 0 and the next frame at 4,
    /// and the scale the middle of 1 and 3. Only flagged values are averaged, so y keeps its own 3.
    /// </summary>
    [Fact]
    public void An_averaged_axis_lies_between_the_neighbouring_frames()
    {
        var middle = At(1, 0) with { targetPos = new(99, 3, 0), avgXPosBetweenFrames = true, avgScaleBetweenFrames = true };
        mover.InitAnimation([middle, At(2, 4) with { scale = new Vector3(3) }]);
        Seek(1);

        AssertNear(new Vector3(2, 3, 0), mover.Node.Position);
        AssertNear(new Vector3(2), mover.Node.Scale);
    }

    [Fact]
    public void Sprites_carry_forward_and_the_marker_scale_keeps_the_current_one()
    {
        var image = mover.Node.Add<SpriteRenderer>();
        mover.Node.LocalScale = new Vector3(3);
        // The middle frame has no sprite, so at 2.5 the one from the first frame must still show.
        // A scale of -1 is a marker: the node ends at 3, the scale it had when the animation was
        // set up, and not at the 1 of the frames before.
        mover.InitAnimation(
            [At(1, 1) with { sprite = table.Back }, At(2, 2), At(3, 3) with { sprite = table.Faces[0], scale = new(-1) }]);

        // Just before the first frame is reached its sprite must not be shown yet.
        Seek(0.9f);
        Assert.Null(image.Sprite);
        Seek(2.5f);
        Assert.Same(table.Back, image.Sprite);
        table.Settle();
        Assert.Same(table.Faces[0], image.Sprite);
        Assert.Equal(new Vector3(3), mover.Node.LocalScale);
    }

    /// <summary>
    /// When cut short, the animation is stopped before its clock has moved, so ForceStopAnimation
    /// has to run all four actions itself. Settling afterwards would expose an action that runs a
    /// second time.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_frames_actions_run_once_and_in_order(bool cutShort)
    {
        var ran = new List<int>();
        mover.InitAnimation([.. Enumerable.Range(1, 4).Select(i => At(i * 0.1f, i) with { frameActions = [() => ran.Add(i)] })]);
        if (cutShort) mover.ForceStopAnimation();
        table.Settle();

        Assert.Equal([1, 2, 3, 4], ran);
    }

    /// <summary>
    /// The action calls InitAnimation on the same mover while that mover is still working through
    /// its old frames. Index 2 is the hardest place, since the old animation is just ending there
    /// and its clean-up must not end the new one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void An_animation_started_by_a_frame_action_plays_to_its_end(int frameWithAction)
    {
        var ended = 0;
        List<KeyFrame> frames = [At(0.1f, 1), At(0.2f, 2), At(0.3f, 3)];
        frames[frameWithAction] = frames[frameWithAction] with
        {
            frameActions = [() => mover.InitAnimation([At(0.2f, 7) with { frameActions = [() => ended++] }, At(1, 9)])],
        };
        mover.InitAnimation(frames);

        table.Wait(0.4);
        Assert.Equal(0, ended);
        table.Settle();
        // Resting at 9 shows that the new list played to its last frame, and the count of 1 that
        // its inner action was not repeated.
        Assert.Equal((9f, 1), (X, ended));
    }

    [Fact]
    public void Stopping_is_safe_before_any_start_and_can_leave_the_node_where_it_is()
    {
        mover.ForceStopAnimation();
        // SetEndAnimParams applies a frame directly, with no animation and no clock step, so the
        // position can be read on the next line.
        MoveAnimationManagerScript.Required.SetEndAnimParams(mover, At(0, 2));
        Assert.Equal(2, X);

        mover.InitAnimation(At(1, 4));
        Seek(0.5f);
        // The node is half way from 2 to 4. With setLastFrameParams off, stopping leaves it at 3
        // instead of jumping to the last frame, and settling must not move it on.
        mover.ForceStopAnimation(setLastFrameParams: false);
        table.Settle();
        Assert.Equal(3, X, 0.001f);
    }

    /// <summary>
    /// A delay of 1 moves the later frames back by 1 and holds the pose between two frames. At 0.75
    /// a frame is put in at 0.75 and again at 1.75; at 0.5 the existing frame opens the pause and
    /// only 1.5 is new. At 0.1 the animation has not begun, so the start frame itself moves from
    /// 0.25 to 1.25.
    /// </summary>
    [Theory]
    [InlineData(0.1f, new[] { 1.25f, 1.5f, 2 })]
    [InlineData(0.5f, new[] { 0.25f, 0.5f, 1.5f, 2 })]
    [InlineData(0.75f, new[] { 0.25f, 0.5f, 0.75f, 1.75f, 2 })]
    public void A_delay_holds_the_node_and_postpones_the_rest(float when, float[] times)
    {
        mover.InitAnimation([At(0.5f, 1), At(1, 3)], delay: 0.25f);
        Seek(when);
        var held = X;
        mover.DelayAnimation(1);

        Assert.Equal(times, mover.keyFrames.Select(frame => frame.time));
        // 0.9 is still inside the pause of 1, so the node must not have left the held position.
        Seek(when + 0.9f);
        Assert.Equal(held, X, 0.001f);
        table.Settle();
        Assert.Equal(3, X);
    }

    /// <summary>
    /// Alpha has a value of 0 on the item to blend from, so a quarter of the way gives 0.25. Late
    /// is unknown to the item, which leaves nothing to blend from; it is therefore not set until
    /// the frame is reached.
    /// </summary>
    [Fact]
    public void Named_parameters_blend_from_the_items_own_values()
    {
        var fader = mover.Node.Add<Fader>();
        mover.InitAnimation(At(1, 0) with { paramsDictionary = new() { ["Alpha"] = 1, ["Late"] = 5 } });

        Seek(0.25f);
        Assert.Equal(new Dictionary<string, float> { ["Alpha"] = 0.25f }, fader.Values);
        table.Settle();
        Assert.Equal(new Dictionary<string, float> { ["Alpha"] = 1, ["Late"] = 5 }, fader.Values);
    }

    [Fact]
    public void Last_frame_actions_are_never_doubled_and_a_merge_replaces_them_only_with_new_ones()
    {
        mover.InitAnimation(At(1, 1) with { frameActions = [mover.SetDisabled], height = 2, sprite = table.Back });
        List<FrameMethod> added = [mover.SetDisabled, mover.SetEnabled];
        // AddLastFrameActions changes the list passed to it: actions the last frame already has
        // are taken out, so added holds just SetEnabled afterwards. The last assertion relies on
        // this shortened list.
        mover.AddLastFrameActions(added);
        Assert.Equal([mover.SetEnabled], added);

        // The new frame brings its time, while height, sprite and actions that it leaves unset
        // survive from the old one. Actions are replaced as a whole, not joined, once the new
        // frame has some.
        var merged = mover.GetLastFrame().ApplyNewFrame(At(2, 5));
        Assert.Equal((2f, 2f, table.Back), (merged.time, merged.height, merged.sprite));
        Assert.Equal([mover.SetDisabled, mover.SetEnabled], merged.frameActions);
        Assert.Equal(added, merged.ApplyNewFrame(At(2, 5) with { frameActions = added }).frameActions);
    }

    [Fact]
    public void Closeness_ignores_the_turn_and_the_scale_on_z_but_nothing_else()
    {
        var frame = At(1, 1);
        // Time is left out of the comparison as well, as the 9 in the second frame shows.
        KeyFrame[] close =
            [frame with { rotation = Rotations.FromAngles(0, 0, 40) }, frame with { scale = new(1, 1, 5), time = 9 }];
        // These frames differ from the base in a single field. An empty dictionary or action list
        // counts as different from none at all, and 0.02 is already too far for a position or a
        // scale.
        KeyFrame[] apart =
        [
            frame with { targetPos = new(1, 0, 0.02f) }, frame with { scale = new(1, 1.02f, 1) }, frame with { height = 0 },
            frame with { rotation = Rotations.FromAngles(1, 0, 0) }, frame with { sprite = table.Back },
            frame with { paramsDictionary = [] }, frame with { frameActions = [] },
        ];

        Assert.All(close, other => Assert.True(CEAnimTools.AreTwoKeyFramesClose(frame, other)));
        Assert.All(apart, other => Assert.False(CEAnimTools.AreTwoKeyFramesClose(frame, other)));
    }

    /// <summary>
    /// Both scenes bring a manager, yet one remains. Unloading the first scene must neither take
    /// that manager away nor stop the animation in the second, whose node still reaches 1.
    /// </summary>
    [Fact]
    public void One_manager_outlives_its_scene_and_moves_each_node_under_its_own_scenes_parent()
    {
        var first = LoadSceneWithManager("First");
        var second = LoadSceneWithManager("Second");
        first.InitAnimation(At(1, 1));
        second.InitAnimation(At(1, 1));
        Assert.Equal(("First stage", "Second stage"), (first.Node.Parent?.Name, second.Node.Parent?.Name));

        table.World.UnloadScene(first.Node.Scene);
        table.Settle();

        Assert.Single(table.World.FindAll<MoveAnimationManagerScript>());
        Assert.Equal(1, second.Node.Position.X);
    }

    [Fact]
    public void Spinning_nodes_turn_ten_degrees_a_frame()
    {
        MoveAnimationManagerScript.Required.AddRotatingObjToList(mover.Node);
        table.Step(3);

        Assert.Equal(30, mover.Node.Angles.Z, 0.01f);
    }

    private static KeyFrame At(float time, float x) =>
        KeyFrame.CreateNewInstance() with { time = time, targetPos = new(x, 0, 0), scale = Vector3.One };

    /// <summary>
    /// Moves the animation to a given time without running the table's clock, so a pose can be
    /// checked exactly and independently of the step length.
    /// </summary>
    private void Seek(float time)
    {
        mover.timer = time;
        mover.UpdateAnimPos();
    }

    private MoveAnimationScript LoadSceneWithManager(string name)
    {
        table.World.RegisterScene(name, _ =>
        {
            // The mover has to be the first node created here, because it is fetched below as the
            // scene's first root.
            new Node($"{name} mover").Add<MoveAnimationScript>();
            new Node("Manager").Add(new MoveAnimationManagerScript { parentForMovingObjs = new Node($"{name} stage") });
        });
        return table.World.LoadScene(name).Roots[0].Get<MoveAnimationScript>()!;
    }

    /// <summary>
    /// An item with named values. It starts with Alpha alone, which makes any other key a parameter
    /// without a start value.
    /// </summary>
    private sealed class Fader : BaseItemScript
    {
        public Dictionary<string, float> Values { get; } = new() { ["Alpha"] = 0 };

        public override void SetParam(string key, float value) => Values[key] = value;

        /// <summary>
        /// Hands out a copy, so later SetParam calls cannot change start values that a caller has
        /// kept.
        /// </summary>
        public override Dictionary<string, float> GetParamsDictionary() => new(Values);
    }
}
