/*
 * Builds the piles, the hands and the card managers under one root node. The constructor makes the
 * pieces first, then gathers them in `Graphics`, and hands that to `TableManagers.AddAll` with the
 * method that makes a card. `GameScene` afterwards seats the HUD by the hands and piles, and
 * passes `Nodes` to the layout.
 */
using Pyrrix.App.Scenes.Looks;
using Pyrrix.App.Session.Adapters;
using Pyrrix.CardTable.Building;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;

namespace Pyrrix.App.Scenes.Game;

/// <summary>The card table of the game scene: the piles, the six hands and the managers behind them.</summary>
internal sealed class GameTable
{
    /// <summary>
    /// Hand positions run from 0 to 5; the scene's largest layout, for five opponents and the
    /// player, matches this count.
    /// </summary>
    public const int Seats = 6;

    public GameTable(Node root)
    {
        DrawPile = TablePieces.DrawPile(root);
        TablePieces.AddCounter(DrawPile, new Vector2(0, -0.85f));
        DiscardPile = TablePieces.DiscardPile(root);
        PreviewWall = TablePieces.PreviewWall(root, new Vector2(4, 3));
        DragPile = TablePieces.DragPile(root);
        Hands = [.. Enumerable.Range(0, Seats).Select(position => Hand(root, position))];
        // The initializer reads the properties at once, so the piles and hands must already be
        // assigned here.
        Graphics = new GraphicInterfaceScript
        {
            deckControllerScript = DrawPile,
            discardControllerScript = DiscardPile,
            handControllersScripts = Hands,
            selectionContainer = DragPile,
        };
        var variables = new PyrrixVarInterfaceScript { myBackPicker = SpriteTables.CardBacks };
        Controller = TableManagers.AddAll(Graphics, variables, CardTemplate, DragPile);
    }

    public DeckControllerScript DrawPile { get; }

    public DiscardControllerScript DiscardPile { get; }

    public CardContainerScript PreviewWall { get; }

    public DragPileControllerScript DragPile { get; }

    /// <summary>By seat position: 0 at the bottom, then clockwise.</summary>
    public CardContainerScript[] Hands { get; }

    public GraphicInterfaceScript Graphics { get; }

    public CardGraphicsControllerScript Controller { get; }

    /// <summary>
    /// Three piles and six hands make nine nodes; `DragPile` is left out, so the layout is not
    /// given it.
    /// </summary>
    public IEnumerable<Node> Nodes => [DrawPile.Node, DiscardPile.Node, PreviewWall.Node, .. Hands.Select(hand => hand.Node)];

    private static Node CardTemplate()
    {
        var card = TablePieces.Card(new PyrrCardScript());
        // The camera looks from negative z, so a positive offset puts the outline just behind the
        // card, where its 2% larger size shows as a thin edge.
        var outline = new Node("Outline", card.Node) { LocalPosition = new Vector3(0, 0, 0.001f) };
        card.myOutlineRenderer = outline.Add(new SpriteRenderer { Size = TablePieces.CardSize * 1.02f, Color = Color.Black.WithAlpha(0.18f), Shade = true });
        return card.Node;
    }

    private static HandControllerScript Hand(Node root, int position)
    {
        var hand = position == 0 ? TablePieces.LocalHand(root) : TablePieces.OtherHand($"Hand{position}", root);
        hand.Node.Name = $"Hand{position}";
        hand.cardsInOrder = false;
        return hand;
    }
}
