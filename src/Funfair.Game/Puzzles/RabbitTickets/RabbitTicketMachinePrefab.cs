using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Characters;
using Funfair.Game.Interactive;
using Funfair.Game.Puzzles;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// The rabbit's ticket machine: a pale blue cabinet with a glass dome where the rabbit sits and spins (the seat
    /// is ×14, so the rabbit's seated scale of 0.07 is its own size), a row of five count lamps (0 to 4 tickets),
    /// a plus and a minus button, the wiper handle on its right and a chute that drops the tickets at its foot.
    /// Its wiper and buttons wait "Untagged" until the rabbit is seated. The machine's ticket kind is
    /// <paramref name="ticketKind"/>; <paramref name="rabbit"/> is the rabbit whose battery the machine sets when
    /// the map starts.
    /// </summary>
    public static RabbitTicketMachine RabbitTicketMachine(Transform? parent, string name, Vector3 position, float yaw, Rabbit rabbit,
        int ticketKind, int presetCount = 2, float timeRot = 3f, string nameReward = "")
    {
        var root = Blocks.Empty(parent, name, position, yaw).Transform;
        var shell = new Color(0.45f, 0.7f, 0.95f);
        var trim = new Color(1f, 0.85f, 0.45f);
        Blocks.Box(root, "Cabinet", new Vector3(0, 0.75f, 0), new Vector3(1f, 1.5f, 0.7f), shell);
        Blocks.Box(root, "Trim", new Vector3(0, 1.52f, 0), new Vector3(1.05f, 0.05f, 0.75f), trim, solid: false);
        Blocks.Cylinder(root, "Plinth", new Vector3(0, 1.55f, 0), 0.7f, 0.06f, trim, solid: false);
        var dome = Blocks.Shape(root, "Dome", PrimitiveType.Sphere, new Vector3(0, 1.9f, 0), new Vector3(0.7f, 0.7f, 0.7f), new Color(0.75f, 0.9f, 1f, 0.22f), solid: false);
        dome.GetComponent<MeshRenderer>()!.Material.RenderMode = RenderMode.Transparent;
        Blocks.Box(root, "Panel", new Vector3(0, 1.05f, 0.355f), new Vector3(0.85f, 0.5f, 0.02f), new Color(0.08f, 0.1f, 0.14f), solid: false);

        // The body: what the rabbit is handed to. Its hit box wraps the whole machine, cabinet and dome, since a
        // player aims at the machine, not at its glass; its face stays a hair behind the buttons' and the handle's
        // boxes, so those are still what the crosshair meets on the front.
        var body = Usable<TicketVendingRabbit>(root, "Body", Vector3.Zero, new Vector3(1.02f, 2.27f, 0.72f), StatusItem.RELEASE, TypeItem.ITEMNOTNUMBER,
            hitCenter: new Vector3(0, 1.135f, 0), nameReward: nameReward, arrow: true);
        body.m_arrowTutorials!.Transform.LocalPosition = new Vector3(0, 2.7f, 0);
        body.nameObjInteract = NameObjInteract.TICKETMACHINE;
        body.rabbitControl = rabbit;
        body.m_timeRot = timeRot;
        var seat = Blocks.Empty(root, "Seat", new Vector3(0, 1.62f, 0)).Transform;
        seat.LocalScale = new Vector3(14f);
        body.m_transParentScan = seat;
        var light = Blocks.PointLight(root, "MachineLight", new Vector3(0, 2.4f, 0.5f), new Color(0.5f, 0.8f, 1f), 2.2f, 5f).GameObject;
        light.SetActive(false);
        body.m_lightMachine = light;

        // The count: lamp i lit means i tickets; the lit and the dark lamp of one count share a place.
        var wiper = Usable<TicketVendingRabbit>(root, "Wiper", new Vector3(0.66f, 0.9f, 0.3f), new Vector3(0.24f, 0.6f, 0.3f), StatusItem.RELEASE,
            TypeItem.ITEMNOTNUMBER, hitCenter: new Vector3(0, 0.25f, 0));
        wiper.nameObjInteract = NameObjInteract.WIPERS;
        wiper.m_ticketMachine = body;
        wiper.m_lightMachine = light;
        wiper.m_numberPercent = presetCount;
        for (int i = 0; i < 5; i++)
        {
            // Seen from the front the machine's +X is on the player's left: 0 stands there, so the row reads 0 to 4.
            var at = new Vector3(0.3f - i * 0.15f, 1.2f, 0.37f);
            var dark = Blocks.Shape(root, $"CountDark{i}", PrimitiveType.Sphere, at, new Vector3(0.08f, 0.08f, 0.03f), new Color(0.2f, 0.24f, 0.22f), solid: false);
            var lit = Blocks.Glow(root, $"CountLit{i}", PrimitiveType.Sphere, at, new Vector3(0.09f, 0.09f, 0.035f), new Color(0.3f, 1f, 0.45f));
            Blocks.Sign(root, $"CountDigit{i}", i.ToString(System.Globalization.CultureInfo.InvariantCulture), at + new Vector3(0, 0.1f, 0.01f), new Color(0.9f, 0.95f, 1f), 0.07f);
            lit.SetActive(i == presetCount);
            dark.SetActive(i != presetCount);
            wiper.m_lstArrowBrightPercent.Add(lit);
            wiper.m_lstArrowDarkPercent.Add(dark);
        }
        // The handle: a post with a red head that tips forward 45° as the wiper is pulled.
        Blocks.Shape(wiper.Transform, "Post", PrimitiveType.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.05f, 0.2f, 0.05f), new Color(0.7f, 0.72f, 0.75f), solid: false);
        var head = Blocks.Shape(wiper.Transform, "Head", PrimitiveType.Box, new Vector3(0, 0.45f, 0), new Vector3(0.1f, 0.1f, 0.3f), new Color(0.95f, 0.25f, 0.3f), solid: false);
        wiper.m_meshHeadWipers = head.GetComponent<MeshRenderer>();

        // The chute: a ticket comes out of the slot, slides to its lip and drops to the floor in front.
        var chute = Blocks.Empty(root, "Chute", new Vector3(0, 0.35f, 0.2f)).Transform;
        Blocks.Box(root, "ChuteLip", new Vector3(0, 0.33f, 0.42f), new Vector3(0.45f, 0.03f, 0.16f), trim, solid: false);
        Blocks.Box(root, "Slot", new Vector3(0, 0.38f, 0.356f), new Vector3(0.4f, 0.05f, 0.01f), new Color(0.02f, 0.02f, 0.02f), solid: false);
        wiper.m_parentMachine = chute;
        wiper.m_posSpawnTicket = Blocks.Empty(chute, "TicketOut", new Vector3(0, 0.05f, 0)).Transform;
        wiper.m_targetMoveTicket = Blocks.Empty(chute, "TicketLip", new Vector3(0, 0.05f, 0.42f)).Transform;
        var template = GameObject.CreateTemplate(name + "TicketTemplate");
        template.Transform.SetParent(root, false);
        wiper.m_ticketTemplate = MachineTicket(template.Transform, "Ticket", ticketKind).GameObject;

        // Minus under the low counts on the player's left, plus under the high ones on the right.
        var plus = CountButton(root, "Plus", new Vector3(-0.2f, 0.95f, 0.39f), wiper, increase: true);
        var minus = CountButton(root, "Minus", new Vector3(0.2f, 0.95f, 0.39f), wiper, increase: false);
        body.m_lstSetTag.AddRange([wiper.GameObject, plus.GameObject, minus.GameObject]);
        wiper.m_lstSetTag.AddRange(body.m_lstSetTag);
        foreach (var part in body.m_lstSetTag) part.Tag = PreConstsTag.TAG_UNTAGGED;
        return new RabbitTicketMachine(Ready(body), Ready(wiper), Ready(plus), Ready(minus));
    }

    static TicketVendingRabbit CountButton(Transform root, string name, Vector3 at, TicketVendingRabbit wiper, bool increase)
    {
        var button = Usable<TicketVendingRabbit>(root, name, at, new Vector3(0.16f, 0.16f, 0.08f), StatusItem.RELEASE, TypeItem.ITEMNOTNUMBER,
            hitCenter: Vector3.Zero);
        button.nameObjInteract = NameObjInteract.BUTTONCHANGEPERCENT;
        button.m_Wipers = wiper;
        button.m_btnIncrease = increase;
        var color = increase ? new Color(0.3f, 0.85f, 0.4f) : new Color(0.95f, 0.35f, 0.3f);
        Blocks.Shape(button.Transform, "Cap", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(0.14f, 0.03f, 0.14f), color, solid: false)
            .Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        // A plain hyphen: the game's font has no typographic minus, and drew the button as a "?".
        Blocks.Sign(button.Transform, "Sign", increase ? "+" : "-", new Vector3(0, 0, 0.05f), Color.White, 0.12f);
        return button;
    }

    /// <summary>Scale the machine gives every ticket it drops; the ticket is built at its inverse so it lands its own size.</summary>
    static readonly Vector3 DroppedTicket = new(1f, 0.016608255f, 0.87356025f);

    /// <summary>A ticket for a machine to drop: a counted pick-up of kind <paramref name="idNumber"/> that falls, then lies to be picked.</summary>
    static Ticket MachineTicket(Transform parent, string name, int idNumber)
    {
        var unit = new Vector3(1f / DroppedTicket.X, 1f / DroppedTicket.Y, 1f / DroppedTicket.Z);
        var ticket = CountedPickup<Ticket>(parent, name, Vector3.Zero, new Vector3(0.36f, 0.05f, 0.2f) * unit, idNumber, "ticket", "", 0f, arrow: false);
        var t = ticket.Transform;
        t.LocalScale = DroppedTicket;
        ticket.m_scaleItem = DroppedTicket;
        Blocks.Shape(t, "Card", PrimitiveType.Box, new Vector3(0, 0.012f, 0) * unit, new Vector3(0.3f, 0.012f, 0.15f) * unit, new Color(0.95f, 0.35f, 0.55f), solid: false);
        Blocks.Shape(t, "Stripe", PrimitiveType.Box, new Vector3(0.09f, 0.02f, 0) * unit, new Vector3(0.015f, 0.006f, 0.15f) * unit, new Color(1f, 0.95f, 0.8f), solid: false);
        var body = ticket.GameObject.AddComponent<Rigidbody>();
        body.Mass = 0.05f;
        body.IsKinematic = true;
        return Ready(ticket);
    }
}
