using static Pyrrix.CardTable.Animation.MoveAnimationScript;

namespace Pyrrix.CardTable.Animation;

/// <summary>Resolves key frames into world values and compares them.</summary>
public static class CEAnimTools
{
    private const float Closeness = 0.01f;

    public static Vector3 CalcFramesPos(KeyFrame frame) => Reference(frame)?.ToWorld(frame.targetPos) ?? frame.targetPos;

    public static Vector3 CalcFramesScale(KeyFrame frame) => Reference(frame)?.Scale * frame.scale ?? frame.scale;

    public static Quaternion CalcFramesRotation(KeyFrame frame) =>
        Reference(frame)?.Rotation * Rotations.Normalize(frame.rotation) ?? frame.rotation;

    public static float CalcFramesHeight(KeyFrame frame) => frame.height;

    public static bool GetFramesDistTooClose(KeyFrame frame) => frame.posSameAsPrevious;

    public static bool GetFramesScaleTooClose(KeyFrame frame) => frame.scaleSameAsPrevious;

    public static bool GetFramesHeightTooClose(KeyFrame frame) => frame.heightSameAsPrevious;

    /// <summary>The turn about z and the scale on z are not compared; maps and action lists must be the same objects.</summary>
    public static bool AreTwoKeyFramesClose(
        KeyFrame frame1, KeyFrame frame2, bool includeHeight = true, bool includeFrameActions = true) =>
        IsSimpleDistSmall(CalcFramesPos(frame1), CalcFramesPos(frame2), Closeness, true) &&
        IsSimpleDistSmall(CalcFramesScale(frame1), CalcFramesScale(frame2), Closeness, false) &&
        IsSimpleDistSmall(Radians(frame1), Radians(frame2), Closeness, false) &&
        frame1.sprite == frame2.sprite &&
        (!includeHeight || frame1.height == frame2.height) &&
        frame1.paramsDictionary == frame2.paramsDictionary &&
        (!includeFrameActions || frame1.frameActions == frame2.frameActions);

    /// <summary>Runs, once each, the actions of the frames before <paramref name="currFrameNr"/>.</summary>
    public static void ApplyMoveScriptsWaitingFrameActions(MoveAnimationScript moveScript, int currFrameNr)
    {
        // An action that restarts the animation swaps the list, and the new frames are not due yet.
        var frames = moveScript.keyFrames;
        while (moveScript.keyFrames == frames && moveScript.frameIdWithActionsCalled < currFrameNr)
        {
            var due = moveScript.frameIdWithActionsCalled++;
            if (due >= 0 && due < frames.Count) frames[due].RunActions();
        }
    }

    public static Vector3 MultVectors(Vector3 vec1, Vector3 vec2, bool multZ) => vec1 * (multZ ? vec2 : vec2 with { Z = 1 });

    /// <summary>A divisor of 0 reads as 1.</summary>
    public static Vector3 DivVectors(Vector3 vec1, Vector3 vec2, bool multZ) =>
        vec1.DivideOr1(multZ ? vec2 : vec2 with { Z = 1 });

    public static bool QuaternionOkForLerp(Quaternion rot) => !rot.IsIdentity;

    public static bool IsSimpleDistSmall(Vector3 pos1, Vector3 pos2, float dist, bool calcZ)
    {
        var apart = Vector3.Abs(pos1 - pos2);
        return apart.X < dist && apart.Y < dist && (!calcZ || apart.Z < dist);
    }

    private static Node? Reference(KeyFrame frame) => frame.calcAbsolute ? null : frame.targetObj.OrNull();

    private static Vector3 Radians(KeyFrame frame) => Vector3.DegreesToRadians(CalcFramesRotation(frame).ToAngles());
}
