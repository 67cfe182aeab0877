using Pyrrix.CardTable.Building;
using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Scenes.Game;

/// <summary>
/// The name of the game in play, printed faintly on the felt above the piles in the interface language. Every
/// language's name is printed at one width, so a long name does not reach the seats.
/// </summary>
internal sealed class FeltImprint : Component
{
    private const float Width = 1.1f;

    // Above the piles' top edge, below the arc of the direction arrows.
    private static readonly float Rise = TablePieces.CardSize.Y / 2 + 0.2f;

    private readonly KeyWorldText target;
    private readonly MeshTextTranslator translator;
    private readonly Node drawPile, discardPile;
    private GameType? shown;

    private FeltImprint(KeyWorldText target, MeshTextTranslator translator, Node drawPile, Node discardPile) =>
        (this.target, this.translator, this.drawPile, this.discardPile) = (target, translator, drawPile, discardPile);

    public static void Build(Node parent, Node drawPile, Node discardPile)
    {
        var node = new Node("FeltImprint", parent);
        var text = node.Add(new WorldText { Size = 0.26f, Font = Font.ExtraBold, Color = Color.Hex(0xfffaf0).WithAlpha(0.3f) });
        var target = new KeyWorldText { Target = text, keepTextWidth = true, maxTextWidth = Width };
        var translator = node.Add(new MeshTextTranslator { translateOnStart = false, translationTargets = [target] });
        node.Add(new FeltImprint(target, translator, drawPile, discardPile));
    }

    protected override void OnEnable() => NVEventManager.StartListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, translator.ApplyTranslations);

    protected override void OnDisable() => NVEventManager.StopListening(GameEvents.APPLY_CUSTOM_TRANSLATIONS, translator.ApplyTranslations);

    protected override void OnUpdate()
    {
        var between = (drawPile.Position + discardPile.Position) / 2;
        Node.Position = new Vector3(between.X, between.Y + Rise * drawPile.Scale.Y, between.Z + 0.1f);
        if (OptionalServices.Session?.Rules.gameType is not { } type || type == shown) return;
        shown = type;
        target.KeyEnum = type.GetGameTypeLangKey();
        translator.ApplyTranslations();
    }
}
