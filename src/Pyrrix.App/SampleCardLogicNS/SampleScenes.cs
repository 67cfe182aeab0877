using Pyrrix.App.Scenes.Game;
using Pyrrix.App.Screens.Kit;
using Pyrrix.App.Screens.Layouts;
using Pyrrix.App.Screens.Loading;
using Pyrrix.App.Skins;
using Pyrrix.App.Skins.Appliers;
using Pyrrix.CardTable.Building;
using Pyrrix.CardTable.Containers;
using Pyrrix.CardTable.Control;
using Pyrrix.CardTable.Items;
using static Pyrrix.CardTable.Sound.CardSoundsControllerScript;

namespace Pyrrix.App.SampleCardLogicNS;

/// <summary>The two tables of the sample game: one seen from straight above, one in perspective.</summary>
public static class SampleScenes
{
    public const string Layout = "SampleGameScene";
    private const int Seats = 4;
    private const float CameraDistance = 20, FeltDistance = 40, ViewAngle = 50;
    private static readonly Color Night = FixedColors.Night, Felt = Color.Hex(0x1f8a6d);

    public static void Build2D()
    {
        var table = new SampleTable(Root(), inPerspective: false);
        table.Camera.Node.LocalPosition = new Vector3(0, 0, -CameraDistance);
        var felt = Canvas.Create("FeltCanvas", table.Root, FeltDistance);
        GameScene.Room(felt.Rect);
        var skin = new SkinBaseObjScript { customResIdentifier = PyrrConsts.TABLE_RES_NAME, imageIdentifier = PyrrConsts.TABLE_KEY };
        var cloth = GameScene.Backdrop(felt.Rect, "Table", skin).Pin(Alignment.Center, new Vector2(3000, 1500)).SizedByLayout();
        cloth.Get<Picture>()!.BorderScale = 0.55f;
        table.Root.AddLayout(Layout, felt, [cloth, .. table.Nodes]);
        Buttons(table, "To3D", "3D", table.Logic.To3DScene);
    }

    public static void Build3D()
    {
        var table = new SampleTable(Root(), inPerspective: true);

        // From behind the person's hand and above it, looking down at the middle of the table.
        var eye = table.Camera;
        (eye.Orthographic, eye.FieldOfView) = (false, ViewAngle);
        eye.Node.Add(new SampleViewFitScript { fieldOfView = ViewAngle });
        eye.Node.LocalPosition = new Vector3(0, 9.5f, -8.5f);
        eye.Node.LocalRotation = Rotations.FromAngles(48, 0, 0);

        Cloth(table.Root, eye.Node.LocalPosition, new Vector3(0, -0.2f, 0.6f), new Vector2(15, 10.5f));
        table.Place3D();
        Buttons(table, "To2D", "2D", table.Logic.To2DScene);
    }

    /// <summary>
    /// The table's cloth, with a collider that stops the pointer on it, so that dragged cards follow it there. Renderers
    /// are painted by the depth of their centres, and the cloth's centre lies nearer than the far cards: so its picture is
    /// drawn that much larger and farther away along the lines of sight, where it looks the same but is painted first.
    /// </summary>
    private static void Cloth(Node root, Vector3 eye, Vector3 centre, Vector2 size)
    {
        const float farther = 3;
        var cloth = new Node("Table", root) { LocalPosition = centre, LocalRotation = SampleTable.Flat };
        // Twice the cloth, so that a card dragged past its edge still follows the pointer.
        cloth.Add(new BoxCollider { Size = (size * 2).WithZ() });
        var picture = new Node("Cloth", root)
        {
            LocalPosition = eye + (centre - eye) * farther,
            LocalRotation = SampleTable.Flat,
            LocalScale = new Vector3(farther, farther, 1),
        };
        picture.Add(new SpriteRenderer { Sprite = Resources.RequireSprite("Shapes/square"), Size = size, Color = Felt });
    }

    private static Node Root() => new("SampleField", SceneActivator.CreateRoot());

    private static void Buttons(SampleTable table, string switchName, string switchText, Action switchScene)
    {
        var canvas = Canvas.CreateOverlay("ButtonsCanvas", table.Root).Rect;
        var take = canvas.MainButton("TakeCards", "Take cards", table.Logic.PlayerTakeCards);
        take.Rect.Pin(Alignment.BottomRight, new Vector2(420, KitStyle.ButtonHeight), new Vector2(-KitStyle.Padding, KitStyle.Padding));
        var other = canvas.SecondaryButton(switchName, switchText, switchScene);
        other.Rect.Pin(Alignment.TopRight, new Vector2(200, KitStyle.ButtonHeight), new Vector2(-KitStyle.Padding, -KitStyle.Padding));
    }

    /// <summary>The containers and managers that both scenes share.</summary>
    private sealed class SampleTable
    {
        public static readonly Quaternion Flat = Rotations.FromAngles(90, 0, 0);

        // Above the cloth: what lies on it, what flies over it, and what is carried.
        private const float PileHeight = 0, FlightHeight = 1.2f, DragHeight = 1.6f;

        // In a container's own depth, which in perspective points up from the cloth.
        private const float MarkLift = -0.3f, OtherHandStep = -0.03f, LiftOffCloth = -0.6f;

        private readonly bool inPerspective;

        public SampleTable(Node root, bool inPerspective)
        {
            (Root, this.inPerspective) = (root, inPerspective);
            Camera = new Node("Camera", root).Add(new Camera { Background = Night });
            DrawPile = TablePieces.DrawPile(root);
            DiscardPile = TablePieces.DiscardPile(root);
            DragPile = TablePieces.DragPile(root);
            Hands = [.. Enumerable.Range(0, Seats).Select(seat => Hand(root, seat))];
            var graphics = new SampleGraphicInterfaceScript
            {
                deckScript = DrawPile,
                discardScript = DiscardPile,
                handScripts = [.. Hands],
                selectionContainer = DragPile,
                currPlayerContainers = [.. Hands],
            };
            var sounds = new SampleSoundProcessScript
            {
                deckIndex = SampleGameState.DrawPileId,
                animFromDeckSpecificSettings =
                [
                    NewSpecificSoundSetting() with
                    {
                        containerMinIndex = SampleGameState.FirstHandId,
                        containerMaxIndex = SampleGameState.FirstHandId + Seats - 1,
                        clip = Resources.LoadClip("Sounds/card-flip"),
                        settings = new AudioSettings(0.7f, true, 0.1f, 1, true, 0.08f),
                    },
                ],
            };
            Controller = TableManagers.AddAll(graphics, new SampleGraphicVarInterfaceScript(), CardTemplate, DragPile, sounds);
            Logic = new Node("SampleGameLogic", root).Add(new SampleGameLogicScript { interfaceScript = graphics });
            if (inPerspective) InPerspective(Controller);
        }

        public Node Root { get; }

        public Camera Camera { get; }

        public DeckControllerScript DrawPile { get; }

        public DiscardControllerScript DiscardPile { get; }

        public DragPileControllerScript DragPile { get; }

        /// <summary>In seat order: the person at the bottom, then clockwise.</summary>
        public HandControllerScript[] Hands { get; }

        public CardGraphicsControllerScript Controller { get; }

        public SampleGameLogicScript Logic { get; }

        public IEnumerable<Node> Nodes => [DrawPile.Node, DiscardPile.Node, .. Hands.Select(hand => hand.Node)];

        /// <summary>Lays every container on the cloth, which lies in the x-z plane.</summary>
        public void Place3D()
        {
            (Vector3 Position, float Turn, float Scale)[] places =
            [
                (new(0, 0, -3.4f), 0, 1.5f), (new(-5.4f, 0, 0.8f), -90, 0.9f), (new(0, 0, 4), 180, 0.9f), (new(5.4f, 0, 0.8f), 90, 0.9f),
            ];
            foreach (var (hand, (position, turn, scale)) in Hands.Zip(places))
            {
                Lay(hand.Node, position, turn, scale);
            }

            Lay(DrawPile.Node, new Vector3(-1.1f, PileHeight, 0.8f), 0, 1.3f);
            Lay(DiscardPile.Node, new Vector3(1.1f, PileHeight, 0.8f), 0, 1.3f);
            DragPile.Node.LocalRotation = Flat;
        }

        private static void Lay(Node node, Vector3 position, float turn, float scale)
        {
            node.LocalPosition = position;
            node.LocalRotation = Rotations.FromAngles(0, turn, 0) * Flat;
            node.LocalScale = new Vector3(scale, scale, 1);
        }

        private static void InPerspective(CardGraphicsControllerScript controller)
        {
            controller.isIn3D = true;
            (controller.cardsGeneralMidPosApplyY, controller.cardsGeneralMidPosApplyZ) = (true, false);
            controller.cardsGeneralMidPos = new Vector3(0, FlightHeight, 0);
            controller.cardDealMidPos = new Vector3(0, FlightHeight, 0.8f);
            controller.cardDefaultZ = DragHeight;
        }

        private static Node CardTemplate()
        {
            var card = TablePieces.Card(new CardScript { selectableWithSwipe = true });
            return card.Node;
        }

        private HandControllerScript Hand(Node root, int seat)
        {
            var hand = seat == 0 ? TablePieces.LocalHand(root, swipeSelects: true) : TablePieces.OtherHand($"Hand{seat}", root);

            // Seen from the side, a closed hand would stand up as a tower. A lifted card slides away from the eye, behind
            // its neighbours, unless it also rises off the cloth.
            if (inPerspective && seat > 0) hand.cardZMultiplier = OtherHandStep;
            if (inPerspective && seat == 0) hand.selectionExtraOffset += new Vector3(0, 0, LiftOffCloth);
            hand.Node.Name = $"Hand{seat}";
            var mark = TablePieces.AddTurnMark(hand, seat == 0 ? new Vector2(0, 1.55f) : new Vector2(0, 1.2f));
            // The mark's usual depth, in front of a full hand, would lift it far off the cloth.
            if (inPerspective) mark.LocalPosition = mark.LocalPosition with { Z = MarkLift };
            return hand;
        }
    }
}
