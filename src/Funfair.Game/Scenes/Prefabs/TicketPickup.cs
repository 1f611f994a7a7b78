using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A ride ticket, one unit of counted kind <paramref name="idNumber"/>. Its activation lists (the next goal's
    /// light and arrow) switch when it is picked; add to them after placing it.
    /// </summary>
    public static Ticket Ticket(Transform? parent, string name, Vector3 position, int idNumber, string nameReward = "", float yaw = 0f,
        bool arrow = false)
    {
        var ticket = CountedPickup<Ticket>(parent, name, position, new Vector3(0.36f, 0.12f, 0.2f), idNumber, "ticket", nameReward, yaw, arrow);
        var t = ticket.Transform;
        Blocks.Shape(t, "Card", PrimitiveType.Box, new Vector3(0, 0.012f, 0), new Vector3(0.3f, 0.012f, 0.15f), new Color(0.95f, 0.35f, 0.55f), solid: false);
        Blocks.Shape(t, "Stripe", PrimitiveType.Box, new Vector3(0.09f, 0.02f, 0), new Vector3(0.015f, 0.006f, 0.15f), new Color(1f, 0.95f, 0.8f), solid: false);
        Blocks.Shape(t, "Star", PrimitiveType.Sphere, new Vector3(-0.04f, 0.02f, 0), new Vector3(0.05f, 0.008f, 0.05f), new Color(1f, 0.85f, 0.3f), solid: false);
        return Ready(ticket);
    }
}
