using Pyrrix.App.Menus.Hub;

namespace Pyrrix.App.Tests.Menus;

/// <summary>The frame that the menu views share: the back button, the title and the card, in a portrait window.</summary>
public sealed class ViewFrameTests
{
    public static TheoryData<string> Languages => ["en", "de", "es", "fr", "it", "ja", "ko", "nl", "pl", "pt", "ru", "tr"];

    /// <summary>
    /// A title heads its view: in a portrait window it once stood smaller than the captions of the view's own buttons.
    /// It shares the top line with the back button there, and keeps clear of it in every language.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void APortraitTitleIsLargerThanTheViewsButtonsAndClearOfTheBackButton(string language)
    {
        using var app = new GameApp(new GameSetup { Language = language, Size = GameSetup.Portrait });
        var hub = app.Find<NVPStartMenuController>();
        foreach (var view in hub.viewControllersList.Where(view => Part(view.Node, "BackButton") is not null))
        {
            hub.ActivateView(view.GetSceneName(), "");
            app.Step(3);
            var title = Part(view.Node, "Title")!.GetBelow<Label>()!;
            // A view whose only button is Back has no caption to compare with.
            var captions = view.Node.GetAllBelow<Button>(includeInactive: false)
                .Select(button => button.Node.GetBelow<Label>(includeInactive: false)).OfType<Label>()
                .Where(caption => caption.Text.Length > 0).Select(TextHeight).DefaultIfEmpty(0).Max();
            Assert.True(TextHeight(title) > captions, $"{view.Node.Name}: the title is {TextHeight(title):0} pixels high, a caption {captions:0}");
            var back = ((UiRect)Part(view.Node, "BackButton")!).ScreenBounds();
            Assert.False(back.Overlaps(title.Node.ScreenBounds(title.TextArea)), $"{view.Node.Name}: \"{title.Text}\" runs into the back button");
        }
    }

    private static Node? Part(Node view, string name) => view.Children.FirstOrDefault(child => child.Name == name);

    private static float TextHeight(Label label) => label.Node.ScreenBounds(label.TextArea).Height;
}
