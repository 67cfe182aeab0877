/*
 * Builds a centred pop-up window with translated texts and two buttons, each of which hides the
 * pop-up and then runs the operation the caller handed in.
 */
using Pyrrix.App.Screens.Kit;

namespace Pyrrix.App.Online.Room;

/// <summary>The question before an online game is left. The table hands in its leave and stay operations.</summary>
public static class LeavePopUpBuilder
{
    public static LeaveGamePopUpController Build(UiRect parent, Action leave, Action stay)
    {
        var window = parent.Panel("LeaveGamePopUp", PanelKind.Small);
        window.Pin(Alignment.Center, new Vector2(900, 560));
        window.Add(new VerticalLayout { Spacing = KitStyle.Step * 2, Padding = new Edges(KitStyle.Step * 4), Alignment = Alignment.Center });
        var translator = window.Add(new TranslationApplyScript());
        translator.Translate(window.Title("Title", ""), "leave_table_title");
        translator.Translate(window.Body("Question", ""), "leave_table_question");
        translator.Translate(window.Body("Details", "", muted: true), "leave_table_details");
        // Added before the buttons because both click handlers capture it.
        var popUp = window.Add(new LeaveGamePopUpController());
        var yes = window.MainButton("Leave", "", () =>
        {
            // Hidden first, so an exception from the operation cannot skip it.
            popUp.SetVisibleState(false);
            leave();
        });
        // The button is made with an empty caption; its label is found below its node and filled
        // by key.
        translator.Translate(yes.Node.GetBelow<Label>()!, "yes");
        var no = window.SecondaryButton("Stay", "", () =>
        {
            popUp.SetVisibleState(false);
            stay();
        });
        translator.Translate(no.Node.GetBelow<Label>()!, "no");
        return popUp;
    }
}
