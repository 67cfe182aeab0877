/*
 * Checks the side menu's content: how one orientation parameter from 0 to 1 reshapes the
 * container, and how the option buttons change settings and labels. The constructor builds the
 * container, an inner rect and the four labels by hand on the plain fixture, so there is no card
 * table behind the buttons.
 */
using Pyrrix.App.Screens.SideMenu;

namespace Pyrrix.App.Tests.Screens;

public sealed class SideMenuContentTests : ScreenFixture
{
    private readonly UiRect container;
    private readonly UiRect inner;
    private readonly TempSideMenuScript content;

    public SideMenuContentTests()
    {
        container = Box("Container", width: 600);
        inner = Box("Inner", container);
        content = container.Add(new TempSideMenuScript
        {
            containerRTransform = container,
            secondContainerRTransform = inner,
            horizontalAnchorMax = new Vector2(1, 1),
            veryVerticalScale = new Vector3(0.5f),
            buttonSoundText = Box("Sound", container).Add<Label>(),
            buttonAutopassText = Box("Autopass", container).Add<Label>(),
            buttonAnimationSpeedText = Box("Speed", container).Add<Label>(),
            buttonIconsVisibleText = Box("Icons", container).Add<Label>(),
        });
        App.Step();
    }

    /// <summary>
    /// The width runs from 600 at 0 to 900 at 1, so 0.5 gives 750. The container was slid out by
    /// 300 of 600, one half, and keeps that share: 375 of 750. Values outside the range are
    /// clamped: -3 acts as 0, with the inner scale at 0.5, and 7 is stored as 1.
    /// </summary>
    [Fact]
    public void TheOrientationBlendsTheWidthAndKeepsTheShareSlidOut()
    {
        container.AnchoredPosition = new Vector2(300, 0);
        content.SetParam("Orientation", 0.5f);
        Assert.Equal((750, 375), (container.SizeDelta.X, container.AnchoredPosition.X));
        Assert.Equal(new Vector2(0.5f), inner.AnchorMax);
        Assert.Equal(0.5f, content.GetParamsDictionary()["Orientation"]);

        content.SetParam("Orientation", -3);
        Assert.Equal((600, new Vector3(0.5f)), (container.SizeDelta.X, inner.LocalScale));
        content.SetParam("Orientation", 7);
        Assert.Equal((900, Vector3.One, 1f), (container.SizeDelta.X, inner.LocalScale, content.GetParamsDictionary()["Orientation"]));
    }

    [Fact]
    public void TheTogglesRelabelAndTakeEffectButTheIconsWaitForATable()
    {
        // Read first, because the test expects the opposite of whatever the setting was and not a
        // fixed value.
        var sound = GameOptionsController.Instance.Sound;
        content.OnSoundButtonPress();
        Assert.Equal(!sound, GameOptionsController.Instance.Sound);
        Assert.Equal(GameLanguagesExtension.GetSettingsSoundText(!sound), App.TextOf("Container/Sound"));
        Assert.NotEqual("", App.TextOf("Container/Autopass"));

        // The marker text shows that the press leaves the label alone while no table exists; a
        // relabel would overwrite it.
        App.Find<Label>("Container/Icons").Text = "untouched";
        content.OnIconsVisibleButtonPress();
        Assert.Equal("untouched", App.TextOf("Container/Icons"));
    }
}
