using Pyrrix.App.Menus.Editor;
using Pyrrix.App.Screens.Popups;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>A pop-up that only shows what it holds.</summary>
internal sealed class MessagePopUp : PanelDisplayBaseScript, IRulesPopUp;
