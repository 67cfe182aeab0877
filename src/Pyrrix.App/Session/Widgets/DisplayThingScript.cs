/*
 * Runs a four-state cycle in which one node comes in, stays and leaves, with its position, scale
 * and alpha worked out afresh from the state and its timer. ShowThing starts the cycle, or parks
 * the sprite in waitingSprite and hurries the current one out. OnUpdate then advances the timer,
 * applies the pose and, once hidden, starts the parked sprite. Updates are asked for only while
 * there is something to move or show.
 */
namespace Pyrrix.App.Session.Widgets;

/// <summary>Brings something in, keeps it for a while and takes it away again.</summary>
public sealed class DisplayThingScript : Component
{
    /// <summary>
    /// Advance steps to the next state by adding one, so the order of these values is the order of
    /// the cycle.
    /// </summary>
    public enum AnimType { HIDDEN, SHOWING, VISIBLE, HIDING }

    public Picture? myImage;

    /// <summary>Stays active throughout: only the start values keep it out of sight.</summary>
    public Node? objToMove;

    public Vector3 startPos;
    public Vector3 startScale;
    public float startAlpha;
    public Vector3 visiblePos;
    public Vector3 visibleScale = Vector3.One;
    public float visibleAlpha = 1;
    public Vector3 endPos;
    public Vector3 endScale;
    public float endAlpha;
    public float showAnimTime = 0.3f;
    public float stayVisibleTime = 2;
    public float hideAnimTime = 0.8f;
    public List<Sprite?> thingsSprites = [];

    /// <summary>
    /// Seconds spent in the current state; Enter sets it together with the state.
    /// </summary>
    private float currAnimTimer;
    private Sprite? waitingSprite;

    public AnimType currAnimState { get; private set; }

    private float StateDuration => currAnimState switch
    {
        AnimType.SHOWING => showAnimTime,
        AnimType.VISIBLE => stayVisibleTime,
        _ => hideAnimTime,
    };

    /// <summary>A picture that is still on show makes way first; of several that arrive meanwhile, the last is shown.</summary>
    public void ShowThing(Sprite? sprite)
    {
        if (IsAnimating())
        {
            waitingSprite = sprite;
            AnimHideDisplay();
            return;
        }

        SetSprite(sprite);
        Enter(AnimType.SHOWING);
    }

    public void ShowThing(int index)
    {
        // An index outside the list, or an empty slot, shows nothing and leaves the current
        // picture alone.
        if (thingsSprites.ElementAtOrDefault(index) is { } sprite) ShowThing(sprite);
    }

    public void AnimShowDisplay()
    {
        // While visible this restarts the stay from zero, while coming in it changes nothing, and
        // from hidden or leaving it begins the entrance anew.
        if (currAnimState != AnimType.SHOWING) Enter(currAnimState == AnimType.VISIBLE ? AnimType.VISIBLE : AnimType.SHOWING);
    }

    public void AnimHideDisplay()
    {
        if (currAnimState is AnimType.SHOWING or AnimType.VISIBLE) Enter(AnimType.HIDING);
    }

    public void InstaSetInvisible()
    {
        Enter(AnimType.HIDDEN);
        ApplyPose();
    }

    public bool IsAnimating() => currAnimState != AnimType.HIDDEN;

    public void SetSprite(Sprite? sprite) => myImage?.Sprite = sprite;

    protected override void OnCreate() => InstaSetInvisible();

    /// <summary>
    /// A sprite can wait while hidden only if InstaSetInvisible cut the cycle short; the second
    /// condition keeps updates coming until it is shown.
    /// </summary>
    protected override double UpdateDue => IsAnimating() || waitingSprite is not null ? EveryFrame : AtRest;

    protected override void OnUpdate()
    {
        if (IsAnimating())
        {
            Advance();
            ApplyPose();
        }

        if (IsAnimating() || waitingSprite is not { } next) return;
        // Cleared first, or the same sprite would be shown again after each round.
        waitingSprite = null;
        ShowThing(next);
    }

    private void Enter(AnimType state, float timer = 0) => (currAnimState, currAnimTimer) = (state, timer);

    // One transition a frame at most, so that even a very long frame cannot skip the showing altogether.
    private void Advance()
    {
        currAnimTimer += Clock.Delta;
        var overrun = currAnimTimer - StateDuration;
        if (overrun < 0) return;
        // The overrun carries into the next state to keep the total time exact: with 0.3 to show,
        // a timer at 0.33 starts the stay at 0.03.
        if (currAnimState == AnimType.HIDING) Enter(AnimType.HIDDEN);
        else Enter(currAnimState + 1, overrun);
    }

    private void ApplyPose()
    {
        if (objToMove is null) return;
        objToMove.Active = true;
        var t = currAnimState switch
        {
            AnimType.HIDDEN => 0,
            AnimType.VISIBLE => 1,
            _ => StateDuration > 0 ? Scalars.Clamp01(currAnimTimer / StateDuration) : 1,
        };
        var hiding = currAnimState == AnimType.HIDING;
        // Only leaving heads for the end values. Once hidden, t is 0 on the other branch, so the
        // node jumps from the end pose back to the start pose.
        objToMove.LocalPosition = hiding ? Vector3.Lerp(visiblePos, endPos, t) : Vector3.Lerp(startPos, visiblePos, t);
        objToMove.LocalScale = hiding ? Vector3.Lerp(visibleScale, endScale, t) : Vector3.Lerp(startScale, visibleScale, t);
        var alpha = hiding ? float.Lerp(visibleAlpha, endAlpha, t) : float.Lerp(startAlpha, visibleAlpha, t);
        myImage?.Color = myImage.Color.WithAlpha(alpha);
    }
}
