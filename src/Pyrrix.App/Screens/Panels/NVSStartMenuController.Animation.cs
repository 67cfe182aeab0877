using Pyrrix.CardTable.Animation;
using static Pyrrix.CardTable.Animation.MoveAnimationScript;

namespace Pyrrix.App.Screens.Panels;

/// <summary>One pose of a start animation, relative to <see cref="parentObj"/>.</summary>
public record struct AnimationFrameStruct(Vector3 localPos, Vector3 localRot, Vector3 localScale, bool spriteApply, float time, Node? parentObj);

/// <summary>An object that the start menu animates when it begins.</summary>
/// <param name="onAnimEndGoToPrevPos">The animation ends where the object stood, at <paramref name="animationLength"/>.</param>
public record struct AnimationInfoStruct(
    MoveAnimationScript? animationScript, bool onAnimEndGoToPrevPos, float animationLength, Node? animationParent, float currentTime,
    List<AnimationFrameStruct> framesList);

public sealed partial class NVSStartMenuController
{
    public List<AnimationInfoStruct> startAnimationInfos = [];

    public void InitSceneStartAnimation()
    {
        foreach (var info in startAnimationInfos) InitAnimation(info);
    }

    public void DisableStartAnimObjects() => SetStartAnimObjectsActive(false);

    public void EnableStartAnimObjects() => SetStartAnimObjectsActive(true);

    public static void InitAnimation(AnimationInfoStruct animationInfo)
    {
        if (animationInfo.animationScript is not { } script || animationInfo.framesList is not { Count: > 0 } frames) return;
        var before = ObjInfoIntoFrameStruct(script.Node, Math.Max(animationInfo.animationLength, 0));
        var keyFrames = new List<KeyFrame>();
        // Otherwise the object would first move from where it stands to the first frame.
        if (frames[0].time > 0) keyFrames.Add(FrameStructIntoAnimFrame(frames[0], 0));
        keyFrames.AddRange(frames.Select(static frame => FrameStructIntoAnimFrame(frame, -1)));
        if (animationInfo.onAnimEndGoToPrevPos) keyFrames.Add(FrameStructIntoAnimFrame(before, -1));
        script.InitAnimation(keyFrames, 0, SmoothType.SMOOTH_COSINE, null, -1, animationInfo.animationParent, stayWithParentBeforeDelay: true);
        MoveAnimationManagerScript.Required.SetMoveObjPos(script, updateTime: false);
    }

    public static AnimationFrameStruct ObjInfoIntoFrameStruct(Node node, float time) =>
        new(node.LocalPosition, node.LocalAngles, node.LocalScale, false, time, node.Parent);

    /// <param name="time">Negative: the frame's own time.</param>
    public static KeyFrame FrameStructIntoAnimFrame(AnimationFrameStruct frameStruct, float time) => KeyFrame.CreateNewInstance() with
    {
        time = time >= 0 ? time : frameStruct.time,
        targetObj = frameStruct.parentObj,
        targetPos = frameStruct.localPos,
        scale = frameStruct.localScale,
        rotation = Rotations.FromAngles(frameStruct.localRot),
        smoothLeft = SmoothType.SMOOTH_COSINE,
        smoothRight = SmoothType.SMOOTH_COSINE,
    };

    private void SetStartAnimObjectsActive(bool active)
    {
        foreach (var info in startAnimationInfos) info.animationScript.OrNull()?.Node.Active = active;
    }
}
