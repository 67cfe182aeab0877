/*
 * Checks how long a message strip shows its text and how it hides, once by switching its panel off
 * and once by scaling. The Strip helper builds a root with a panel and a label and sets the
 * countdowns, and the tests then move time forward with waits and read the label, the active flag
 * or the scale.
 */
using Pyrrix.App.Screens.Panels;
using Pyrrix.CardTable.Animation;

namespace Pyrrix.App.Tests.Screens;

public sealed class MessagePanelTests : ScreenFixture
{
    /// <summary>
    /// The second message comes at 2.5 s. At 4 s it is still up, 1.5 s into its own time, and at 5
    /// s, 2.5 s after it was shown, the panel is off and the text cleared.
    /// </summary>
    [Fact]
    public void AMessageStaysItsTimeAndANewOneRestartsTheCount()
    {
        var strip = Strip(MessagePanelScript.MessageType.ENABLE_DISABLE);
        strip.DisplayMessage("Not your turn", 0);
        App.Wait(2.5);
        strip.DisplayMessage("Play a heart", 2);
        App.Wait(1.5);
        Assert.Equal((true, "Play a heart"), (App.IsVisible("Strip/Panel"), App.TextOf("Strip/Text")));
        App.Wait(1);
        Assert.Equal((false, ""), (strip.panelObj!.Active, App.TextOf("Strip/Text")));
    }

    /// <summary>
    /// Nothing calls DisplayMessage here: the 5 s countdown alone brings up the message by 5.1 s.
    /// Cutting showTimer to 0.01 makes it run out almost at once, and the root then shrinks to zero
    /// while the label keeps its text, unlike the strip that is switched off.
    /// </summary>
    [Fact]
    public void TheDefaultCountDownsShowTheWrongMoveMessageUnasked()
    {
        var strip = Strip(MessagePanelScript.MessageType.ANIMATED, wrongMoveTime: 5);
        Assert.Equal(Vector3.Zero, App.Find("Strip/Panel").LocalScale);
        App.Wait(5.1);
        Assert.Equal(Texts.Get(LanguageKeyConstants.WRONG_MOVE), App.TextOf("Strip/Text"));
        App.Wait(0.5);
        Assert.Equal(Vector3.One, App.Find("Strip").LocalScale);
        strip.showTimer = 0.01f;
        App.Wait(1.5);
        Assert.Equal((Vector3.Zero, Texts.Get(LanguageKeyConstants.WRONG_MOVE)), (App.Find("Strip").LocalScale, App.TextOf("Strip/Text")));
    }

    private MessagePanelScript Strip(MessagePanelScript.MessageType method, float wrongMoveTime = 0)
    {
        var root = Box("Strip", width: 800);
        var panel = Box("Panel", root);
        var text = Box("Text", root).Add<Label>();
        var strip = root.Add(new MessagePanelScript
        {
            myDisplayText = text,
            panelObj = panel,
            panelShowMethod = method,
            panelAnimScript = root.Add<MoveAnimationScript>(),
            wrongMoveTime = wrongMoveTime,
            invalidMeldTime = 0,
        });
        App.Step();
        return strip;
    }
}
