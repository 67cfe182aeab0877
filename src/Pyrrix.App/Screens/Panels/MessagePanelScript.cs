using Pyrrix.CardTable.Animation;

namespace Pyrrix.App.Screens.Panels;

/// <summary>A strip that shows a text, or the text of a key, for a few seconds.</summary>
public sealed class MessagePanelScript : Component
{
    public enum MessageType { ANIMATED, ANIMATED_HORIZONTAL, ENABLE_DISABLE, DONT_CHANGE }

    private const string TestMessage = "This is a test message, shown for the default time.";

    public MoveAnimationScript? panelAnimScript;
    public Node? panelObj;
    public MessageType panelShowMethod;
    public required Label myDisplayText;

    /// <summary>Carried for the scene; the strip translates its keys itself.</summary>
    public TranslationApplyScript? myTranslator;

    public KeyName wrongMoveKey = KeyName.WRONG_MOVE;
    public KeyName invalidMeldKey = KeyName.WRONG_MOVE;
    public float appearAnimTime = 0.2f;
    public float disappearAnimTime = 1;
    public float defaultMessageDuration = 3;

    /// <summary>Seconds until the strip hides.</summary>
    public float showTimer;

    /// <summary>Counts down once to the wrong-move message; 0 or less never shows it.</summary>
    public float wrongMoveTime = 5;

    /// <summary>Counts down once to the invalid-meld message; 0 or less never shows it.</summary>
    public float invalidMeldTime = 15;

    /// <param name="time">0 or less: the default duration.</param>
    public void DisplayMessage(string message, float time)
    {
        var duration = time > 0 ? time : defaultMessageDuration;
        myDisplayText.Text = message;
        if (myDisplayText.HasFixedSizeFont) TranslationApplyScript.SetMaxPossibleFontSize(myDisplayText, true);
        showTimer = duration;
        switch (panelShowMethod)
        {
            case MessageType.ANIMATED or MessageType.ANIMATED_HORIZONTAL:
                Animate(appearAnimTime, Vector3.One);
                break;
            case MessageType.ENABLE_DISABLE:
                panelObj?.Active = true;
                break;
        }
    }

    public void DisplayMessage(KeyName messageKey, float time) =>
        DisplayMessage(LanguageManager.Instance.GetLangString(LanguageKeyConstants.Instance.GetKeyValue(messageKey.ToString())), time);

    public void DisplayWrongMoveMessage(float time) => DisplayMessage(wrongMoveKey, time);

    public void DisplayInvalidMeldMessage(float time) => DisplayMessage(invalidMeldKey, time);

    public void DebugDisplayMessage() => DisplayMessage(TestMessage, -1);

    protected override void OnCreate()
    {
        myDisplayText.Text = "";
        switch (panelShowMethod)
        {
            case MessageType.ENABLE_DISABLE:
                panelObj?.Active = false;
                break;
            case MessageType.ANIMATED_HORIZONTAL:
                panelObj?.LocalScale = new Vector3(0, 1, 0);
                break;
            case MessageType.ANIMATED:
                panelObj?.LocalScale = Vector3.Zero;
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (CountDown(ref wrongMoveTime)) DisplayWrongMoveMessage(-1);
        if (CountDown(ref invalidMeldTime)) DisplayInvalidMeldMessage(-1);
        if (CountDown(ref showTimer)) HideStrip();
    }

    /// <summary>True in the frame in which a running count-down runs out.</summary>
    private static bool CountDown(ref float timer)
    {
        if (timer <= 0) return false;
        timer -= Clock.Delta;
        return timer <= 0;
    }

    private void HideStrip()
    {
        switch (panelShowMethod)
        {
            // Both keep the text while they shrink.
            case MessageType.ANIMATED:
                Animate(disappearAnimTime, Vector3.Zero);
                break;
            case MessageType.ANIMATED_HORIZONTAL:
                Animate(disappearAnimTime, new Vector3(0, 1, 0));
                break;
            case MessageType.ENABLE_DISABLE:
                myDisplayText.Text = "";
                panelObj?.Active = false;
                break;
            case MessageType.DONT_CHANGE:
                myDisplayText.Text = "";
                break;
        }
    }

    private void Animate(float time, Vector3 scale) =>
        panelAnimScript?.InitAnimation([MoveAnimationScript.KeyFrame.EasedInto(Node, time, Vector3.Zero, scale)]);
}
