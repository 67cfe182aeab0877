namespace Pyrrix.App.Screens.Popups;

// Pop-ups that have no behaviour of their own: their types let screens hold them by what they are.

public class FeedbackPopUpScript : PanelDisplayBaseScript;

public class GameStartPopUpScript : PanelDisplayBaseScript;

public class EndGamePopUpScript : PanelDisplayBaseScript;

public class RatePopUpScript : PanelDisplayBaseScript;

public class RecyclePopUpScript : PanelDisplayBaseScript;

public class RoomSettingsPopUpScript : PanelDisplayBaseScript;
