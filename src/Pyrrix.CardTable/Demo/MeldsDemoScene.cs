/*
 * Builds a whole table of melds in code and leaves it to play by itself. Build makes the camera
 * and draw pile first, then the managers, then the field with its melds, the group and the strip,
 * and only after these the cards and the dealer. MeldsTableFitScript fits the table to the window
 * while it runs, and MeldsDealerScript works through the list that Plan returns. Field, AddMeld,
 * Group and Strip share one order: make a node inactive, set up its component, then switch it on,
 * so that activation finds the settings in place.
 */
using Pyrrix.CardTable.Animation;
using Pyrrix.CardTable.Building;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Containers.Melds;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;
using Pyrrix.CardTable.Updates;

namespace Pyrrix.CardTable.Demo;

/// <summary>
/// A table of melds that deals itself: the melds grow in one scrolling row, roll down at seven cards and set their wild
/// cards aside; the strip below the row scrolls it, and a small group of three cards lies beside the draw pile.
/// </summary>
public static class MeldsDemoScene
{
    public const string Name = "MeldsDemoScene";

    /// <summary>
    /// Jokers has to cover the wild cards that Plan asks for, one for the second meld and two for
    /// the third, because the dealer skips an entry for which it finds no card. The plain entries
    /// come to 42, within the 52 faces.
    /// </summary>
    private const int Melds = 13, Faces = 52, Jokers = 3, JokerFace = 52;
    private const float FieldWidth = 12, PileStep = 1.15f, BandHeight = 3.5f, BandMiddle = -0.5f, StripHeight = 0.9f;
    private static readonly Color Felt = Color.Hex(0x17775f);

    public static void Build()
    {
        new Node("Camera") { Position = new Vector3(0, 0, -20) }.Add(new Camera { Background = Felt });
        var table = new Node("MeldsTable");
        var drawPile = TablePieces.DrawPile(table);
        // The X of -5.5 here and of 4.8 for the group are what MeldsTableFitScript works out at
        // the full width of 12: -12 / 2 + 0.5 and 12 / 2 - 1.2. That script sets both again, so a
        // new X belongs in its insets too.
        drawPile.Node.LocalPosition = new Vector3(-5.5f, -3.5f, 0);
        TablePieces.AddCounter(drawPile, new Vector2(0, -0.85f));
        var controller = TableManagers.AddAll(
            new CardGraphicsInterfaceScript(), new CardsVarInterfaceScript(), () => TablePieces.Card(new CardScript()).Node,
            TablePieces.DragPile(table));
        // The plain CardsVarInterfaceScript answers GetScrollableMeldsEnabled from this value, so
        // it is set before the field is built.
        controller.defaultScrollableMelds = true;

        var field = Field(table);
        var melds = Enumerable.Range(0, Melds).Select(_ => AddMeld(field)).ToList();
        // The start place joins after the thirteen melds and is left out of the list, so the plan
        // sends it no card.
        AddMeld(field, startPlace: true);
        var group = Group(table);
        var (stripPicture, stripCollider) = Strip(table, field);
        table.Add(new MeldsTableFitScript
        {
            field = field,
            stripPicture = stripPicture,
            stripCollider = stripCollider,
            leftEnd = drawPile.Node,
            rightEnd = group.Node,
            widest = FieldWidth,
        });

        // 7 and 52 share no factor, so the plain cards get each face once in a mixed order: 0, 7,
        // 14 and so on, with i = 8 giving 56 % 52 = 4. The jokers follow and share one face.
        drawPile.InitWithCards([.. Enumerable.Range(0, Faces + Jokers).Select(i => controller.CreateCard(
            i < Faces ? (i * 7) % Faces : JokerFace, 0, i, 0, i, i >= Faces, 0, null, 0, drawPile.Node))]);
        table.Add(new MeldsDealerScript { drawPile = drawPile, plan = Plan(melds, group) });
    }

    /// <summary>Two cards to every meld, so that the row overflows; then a wild card, a roll-down and one with both.</summary>
    private static List<(CardContainerScript, bool)> Plan(List<MeldControllerScript> melds, CardContainerScript group)
    {
        List<(CardContainerScript, bool)> plan = [.. melds.SelectMany(meld => Times(meld, 2))];
        // The second meld ends with 4 cards, one of them wild. The first ends with 2 + 5 = 7, the
        // number at which a meld rolls down.
        plan.AddRange([(melds[1], true), (melds[1], false), .. Times(melds[0], 5)]);
        // The third meld ends with 2 + 6 = 8 cards, two of them wild and dealt in between plain
        // ones.
        plan.AddRange([(melds[2], false), (melds[2], true), (melds[2], false), (melds[2], true), (melds[2], false), (melds[2], false)]);
        plan.AddRange([.. Times(melds[^1], 3), .. Times(group, 3)]);
        return plan;
    }

    private static IEnumerable<(CardContainerScript, bool)> Times(CardContainerScript target, int cards) =>
        Enumerable.Repeat((target, false), cards);

    private static MeldFieldScript Field(Node table)
    {
        var node = new Node("MeldField", table, active: false) { LocalPosition = new Vector3(0, 2.6f, 0) };
        var band = TablePieces.Shape("Band", node, "square", new Vector2(1, BandHeight), Color.Black.WithAlpha(0.15f), 1);
        band.Node.LocalPosition = new Vector3(0, BandMiddle, 1);
        var field = node.Add(new MeldFieldScript
        {
            baseSize = TablePieces.CardSize.WithZ(1),
            containersMaxDiffWidth = PileStep,
            containerZMultiplier = -0.5f,
            widthApplyRenderers = [band],
            widthApplyMultipliers = [1.04f],
            leftArrowObj = Arrow(node, "meld-arrow-left"),
            rightArrowObj = Arrow(node, "meld-arrow-right"),
            arrowObjsOffset = -0.25f,
            canBeHighlighted = false,
        });
        field.SetParam("Width", FieldWidth);
        node.Active = true;
        return field;
    }

    private static Node Arrow(Node field, string shape)
    {
        var arrow = TablePieces.Shape("Arrow", field, shape, new Vector2(0.55f), Color.Hex(0xf2b84b), -9).Node;
        // The camera stands at z -20, so a smaller z is nearer to it: -9 puts the arrow in front
        // of the band at z 1. Both use BandMiddle and so stay on one centre line.
        arrow.LocalPosition = new Vector3(0, BandMiddle, -9);
        return arrow;
    }

    private static MeldControllerScript AddMeld(MeldFieldScript field, bool startPlace = false)
    {
        var node = new Node(startPlace ? "StartPlace" : "Meld", field.Node, active: false);
        node.Add<MoveAnimationScript>();
        var slot = TablePieces.Shape("Slot", node, "card-slot", TablePieces.CardSize, Color.White.WithAlpha(0.25f), 0.05f);
        var meld = node.Add(new MeldControllerScript
        {
            myBaseSprite = slot,
            // Downwards, each card in front of the one before, so that the lower cards show their corners.
            cardYMultiplier = -0.32f,
            cardYMultiplierRolldown = -0.07f,
            cardScaleMultiplier = 0.01f,
            cardScaleMultiplierRolldown = 0.005f,
            wildCardsYSpace = 0.6f,
            whenEmptyGoInvisible = !startPlace,
            onNewCardInformOwner = true,
            useCanMyCardDisplayCounter = true,
            canBeHighlighted = false,
        });
        meld.SetMyOwner(field);
        // Named before it joins, so that the field lays it out as the place that keeps its room.
        if (startPlace) field.lastEmptyMeld = meld;
        // The meld gets its owner and its place in the field while its node is still inactive.
        field.AddCard(meld);
        node.Active = true;
        return meld;
    }

    private static SelectionGroupControllerScript Group(Node table)
    {
        var node = new Node("SelectionGroup", table, active: false) { LocalPosition = new Vector3(4.8f, -3.5f, 0) };
        // In X and Y the count multiplier is minus half the id multiplier, -0.225 against 0.45, so
        // change the two together.
        var group = node.Add(new SelectionGroupControllerScript
        {
            baseCardSize = TablePieces.CardSize,
            cardIdPosMultiplier = new Vector3(0.45f, 0.08f, -0.02f),
            cardCountPosMultiplier = new Vector3(-0.225f, -0.04f, 0),
            cardScaleMultiplier = 0.06f,
            canBeHighlighted = false,
        });
        node.Active = true;
        return group;
    }

    private static (SpriteRenderer Picture, BoxCollider Collider) Strip(Node table, MeldFieldScript field)
    {
        // The strip reaches from -1.75 to -0.85, clear of the band above it, whose lower edge is
        // at 2.6 - 0.5 - 1.75 = 0.35.
        var node = new Node("SwipeStrip", table, active: false) { LocalPosition = new Vector3(0, -1.3f, 0) };
        var picture = TablePieces.Shape("Picture", node, "square", new Vector2(FieldWidth, StripHeight), Color.White.WithAlpha(0.12f), 0.05f);
        // The collider starts as large as the picture, and both are returned so that the fitting
        // script can keep their widths equal.
        var collider = node.Add(new BoxCollider { Size = new Vector3(FieldWidth, StripHeight, 0) });
        node.Add(new SwipeFieldControllerScript { connectedScript = field, hasOnTouchReaction = true, canBeHighlighted = false });
        node.Active = true;
        return (picture, collider);
    }
}
