/*
 * Assembles a ticket machine from non-solid shapes around one box collider on the root, then adds
 * the TicketVendingMachine component and hands it the pieces it works with. The icon, the ticket
 * and the light start inactive. The component's status, type and collider are filled in here
 * directly, without the Usable and Ready calls that the item prefabs go through.
 */
using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Puzzles;
using Funfair.Game.Util;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A ticket machine: a tall red cabinet with a glass dome on top where the bear sits and spins (a turntable
    /// scaled ×0.05, so the bear's pose numbers, scale 10, make it its own size), a ticket icon that lights once
    /// the bear has powered it, and a slot the ticket slides into. What a ticket starts is the map's to wire.
    /// </summary>
    public static TicketVendingMachine TicketMachine(Transform? parent, string name, Vector3 position, float yaw,
        ConditionTicketVending condition, int ticketKind)
    {
        var root = Blocks.Empty(parent, name, position, yaw);
        root.Tag = PreConstsTag.TAG_ITEMS;
        var t = root.Transform;
        // One collider stands in for the separate parts. Its centre is at half its height, so it
        // runs from y = 0 to 2.2 with its foot at the machine's position.
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.0f, 2.2f, 0.8f);
        box.Center = new Vector3(0, 1.1f, 0);
        var red = new Color(0.75f, 0.12f, 0.14f);
        var gold = new Color(1f, 0.75f, 0.3f);
        Blocks.Box(t, "Cabinet", new Vector3(0, 0.8f, 0), new Vector3(0.95f, 1.6f, 0.75f), red, solid: false);
        Blocks.Box(t, "Trim", new Vector3(0, 1.62f, 0), new Vector3(1.0f, 0.06f, 0.8f), gold, solid: false);
        Blocks.Cylinder(t, "Plinth", new Vector3(0, 1.65f, 0), 0.7f, 0.08f, gold, solid: false);
        var dome = Blocks.Shape(t, "Dome", PrimitiveType.Sphere, new Vector3(0, 1.95f, 0), new Vector3(0.68f, 0.6f, 0.68f), new Color(0.7f, 0.85f, 1f, 0.25f), solid: false);
        // The dome's 0.25 alpha needs transparent rendering for the turntable inside to be seen.
        // The line relies on Shape having put a MeshRenderer on the object and throws if there is
        // none.
        dome.GetComponent<MeshRenderer>()!.Material.RenderMode = RenderMode.Transparent;
        var turntable = Blocks.Empty(t, "Turntable", new Vector3(0, 1.7f, 0)).Transform;
        // The scale shrinks children's offsets as well as their sizes: one placed 1 unit up sits
        // only 0.05 above the turntable.
        turntable.LocalScale = new Vector3(0.05f);

        Blocks.Box(t, "Screen", new Vector3(0, 1.25f, 0.38f), new Vector3(0.6f, 0.35f, 0.02f), new Color(0.05f, 0.06f, 0.08f), solid: false);
        var icon = Blocks.Glow(t, "TicketIcon", PrimitiveType.Box, new Vector3(0, 1.25f, 0.395f), new Vector3(0.36f, 0.18f, 0.01f), new Color(1f, 0.85f, 0.3f));
        // Parented to the icon, so switching the icon on or off takes the stub with it.
        Blocks.Glow(icon.Transform, "Stub", PrimitiveType.Box, new Vector3(0.35f, 0, 0.3f), new Vector3(0.05f, 0.8f, 0.6f), new Color(0.9f, 0.3f, 0.2f));
        icon.SetActive(false);
        Blocks.Box(t, "Slot", new Vector3(0, 0.9f, 0.385f), new Vector3(0.3f, 0.04f, 0.02f), new Color(0.02f, 0.02f, 0.02f), solid: false);
        var ticket = Blocks.Box(t, "TicketIn", new Vector3(0, 0.9f, 0.6f), new Vector3(0.2f, 0.01f, 0.1f), gold, solid: false);
        ticket.SetActive(false);
        // Level with the ticket but 0.3 further in. The cabinet's front is at z = 0.375, so a
        // ticket going from 0.6 to 0.3 passes the slot at 0.385 and ends inside.
        var target = Blocks.Empty(t, "TicketTarget", new Vector3(0, 0.9f, 0.3f));
        var light = Blocks.PointLight(t, "MachineLight", new Vector3(0, 2.3f, 0.5f), new Color(1f, 0.4f, 0.8f), 2.2f, 5f).GameObject;
        light.SetActive(false);

        // Added once the parts exist, so that each reference below can be filled straight away.
        var machine = root.AddComponent<TicketVendingMachine>();
        machine.statusItem = StatusItem.RELEASE;
        machine.typeItem = TypeItem.ITEMNOTNUMBER;
        machine.m_conditionTicketVending = condition;
        machine.idNumber = ticketKind;
        machine.m_boxCollider = box;
        machine.m_iconTicket = icon;
        machine.m_ticket = ticket.Transform;
        machine.m_targetTicket = target.Transform;
        machine.m_transParentScan = turntable;
        machine.m_lightMachine = light;
        return machine;
    }
}
