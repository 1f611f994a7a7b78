using System.Reflection;
using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Util;

namespace Funfair.Game.Interactive;

// What a scene audit asks of every interactive object: a configuration whose use actually does something, and
// the references its operations need.
public partial class Items
{
    /// <summary>
    /// Every configuration problem of this object, one line each naming the object: using it would silently do
    /// nothing, or an operation would fail on a missing reference. Empty when the object can work.
    /// </summary>
    public List<string> Validate()
    {
        var problems = new List<string>();
        Validate(problems);
        return problems;
    }

    /// <summary>
    /// Adds this object's problems to <paramref name="problems"/>. A derived object adds the checks of its own
    /// fields after the base ones.
    /// </summary>
    public virtual void Validate(List<string> problems)
    {
        ValidateUse(problems);
        ValidateMovingParts(problems);
        ValidateSelectable(problems);
        ValidateLists(problems);
    }

    /// <summary>Adds one problem line, prefixed with where this object sits in its scene.</summary>
    protected void Problem(List<string> problems, string text) => problems.Add($"{PathOf(GameObject)} ({GetType().Name}): {text}");

    void ValidateUse(List<string> problems)
    {
        string? operation = DispatchedOperation();
        if (operation == null)
        {
            // Only a selectable object promises the player something when used.
            if (statusItem != StatusItem.NONE || GameObject.Tag == PreConstsTag.TAG_ITEMS)
                Problem(problems, $"using it does nothing: status {statusItem}, type {typeItem}, door {typeDoor}");
            return;
        }
        bool baseActs = operation is nameof(PickItemsNumber) or nameof(MoveDoor);
        bool overridden = operation == nameof(ReleaseItemNotNumber)
            ? Overrides(nameof(ReleaseItemNotNumber)) || Overrides(nameof(ScanStuffedAnimal))
            : Overrides(operation);
        if (!baseActs && !overridden)
            Problem(problems, $"using it calls {operation}, which {GetType().Name} does not implement, so nothing happens");
        if (operation == nameof(PickItemsNumber) && !Overrides(operation) && idNumber < 0)
            Problem(problems, $"counted kind {idNumber} is not a kind");
        if (statusItem == StatusItem.PICK && typeItem == TypeItem.ITEMNUMBER && spriteItem == null)
            Problem(problems, "a counted pick-up without an icon flies nothing to its slot");
    }

    /// <summary>The operation the use action reaches with this configuration, or null for none.</summary>
    string? DispatchedOperation() => statusItem switch
    {
        StatusItem.PICK when typeItem == TypeItem.ITEMNUMBER => nameof(PickItemsNumber),
        StatusItem.PICK when IsIndividual(typeItem) => nameof(PickItemNotNumber),
        StatusItem.ANIM when typeDoor == TypeDoor.CANOPENPOS => nameof(MoveDoor),
        StatusItem.ANIM when typeDoor is TypeDoor.CANOPENROT or TypeDoor.CANTOPEN => nameof(RotDoorOneWing),
        StatusItem.RELEASE when typeItem == TypeItem.ITEMNUMBER => nameof(ReleaseItemNumber),
        StatusItem.RELEASE when IsIndividual(typeItem) => nameof(ReleaseItemNotNumber),
        _ => null,
    };

    /// <summary>Whether this object's class has its own version of the named operation.</summary>
    protected bool Overrides(string operation)
    {
        var method = GetType().GetMethod(operation, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Items);
    }

    void ValidateMovingParts(List<string> problems)
    {
        bool slides = statusItem == StatusItem.ANIM && typeDoor == TypeDoor.CANOPENPOS && !Overrides(nameof(MoveDoor));
        if (!slides) return;
        if (lstAnimMove.Count is not (1 or 2))
            Problem(problems, $"a sliding door needs one or two moving parts, it has {lstAnimMove.Count}");
        if (movePosition is not (MovePosition.MOVEX or MovePosition.MOVEY or MovePosition.MOVEZ))
            Problem(problems, $"a sliding door with movement {movePosition} retags itself but moves nothing");
        if (distanceMove == 0f)
            Problem(problems, "a sliding door with distance 0 moves nothing");
    }

    void ValidateSelectable(List<string> problems)
    {
        if (GameObject.Tag != PreConstsTag.TAG_ITEMS && statusItem == StatusItem.NONE) return;
        var colliders = GameObject.GetComponents<Collider>();
        bool hittable = false;
        foreach (var c in colliders) if (!c.IsTrigger) hittable = true;
        if (!hittable)
            Problem(problems, "no solid collider on the object itself, so the selection ray can never pick it");
        if (GameObject.Layer is LayerMask.Player or LayerMask.NotAffectRaycast or LayerMask.IgnoreRaycast)
            Problem(problems, $"on layer {LayerMask.LayerToName(GameObject.Layer)}, which the selection ray passes through");
    }

    void ValidateLists(List<string> problems)
    {
        void NoHoles<T>(List<T> list, string name) where T : class
        {
            for (int i = 0; i < list.Count; i++)
                if (list[i] == null) Problem(problems, $"{name}[{i}] is not set");
        }
        NoHoles(lstAnimMove, nameof(lstAnimMove));
        NoHoles(m_lstSetActiveConditionFalse, nameof(m_lstSetActiveConditionFalse));
        NoHoles(m_lstSetActiveConditionTrue, nameof(m_lstSetActiveConditionTrue));
    }

    /// <summary>The object's names from its root down, as a scene audit names it.</summary>
    protected static string PathOf(GameObject go)
    {
        var path = go.Name;
        for (var t = go.Transform.Parent; t != null; t = t.Parent) path = t.GameObject.Name + "/" + path;
        return path;
    }
}
