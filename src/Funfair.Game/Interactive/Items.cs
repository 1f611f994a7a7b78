using System.Numerics;
using Funfair.Engine.Physics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Characters;

namespace Funfair.Game.Interactive;

/// <summary>
/// Base of every object the player can aim at and use: a key on the floor, a door, a lock, a digit button, a
/// machine, a toy. Its configuration (<see cref="statusItem"/>, <see cref="typeItem"/>, <see cref="typeDoor"/>)
/// picks exactly one of the virtual operations when the player uses it (<see cref="Use"/>), and it carries the
/// behaviour many objects share: the pulsing highlight, the tutorial arrow, doors that slide or swing open, two
/// activation lists, and putting a held object back into the world. Whether it can be used at all is its tag:
/// "Items" is selectable, "Untagged" is busy or done.
/// </summary>
public partial class Items : Behaviour
{
    public TypeItem typeItem = TypeItem.NONE;
    public TypeDoor typeDoor = TypeDoor.NONE;
    public StatusItem statusItem = StatusItem.NONE;
    public MovePosition movePosition = MovePosition.NONE;
    public CheckEvent checkEvent = CheckEvent.NONE;
    /// <summary>HUD icon of the counted kind, flown to its slot on a pick.</summary>
    public Sprite? spriteItem;
    /// <summary>Slide distance (units) or swing angle (degrees) of the moving parts; a door takes −1 as locked.</summary>
    public float distanceMove;
    /// <summary>Seconds the opening tweens take.</summary>
    public float timeMove = 1.5f;
    /// <summary>Kept with the configuration; nothing reads it.</summary>
    public float delayOpenDoor = 1f;
    /// <summary>Start delay of the swing tweens, so the door moves after its sound starts.</summary>
    public float delaySoundOpenDoor = 0.5f;
    /// <summary>Counted kind index (and HUD slot); derived objects reuse it as a digit or a button number.</summary>
    public int idNumber;
    /// <summary>Kept with the configuration; nothing reads it.</summary>
    public int idNotNumberNumber;
    /// <summary>The reward offer shown after this object is used; empty offers nothing.</summary>
    public string nameReward = "";
    public Texture? textureBlack;
    public Texture? textureGreen;
    public Texture? textureRed;
    /// <summary>This object itself, as the player's hands hold it.</summary>
    public Items? itemSelf;
    /// <summary>The bear placed on this object (scanners, chargers), or none.</summary>
    public Bear? bearControl;
    /// <summary>The rabbit placed on this object, or none.</summary>
    public Rabbit? rabbitControl;
    /// <summary>Kept with the configuration; nothing reads it.</summary>
    public Material? material;
    public MeshRenderer? meshRender;
    /// <summary>Made kinematic while held, falls under physics when dropped.</summary>
    public Rigidbody? rb;
    /// <summary>The moving parts of the slide and the swing: one part, or two that part in opposite directions.</summary>
    public List<Transform> lstAnimMove = new();
    public List<GameObject> m_lstSetActiveConditionFalse = new();
    public List<GameObject> m_lstSetActiveConditionTrue = new();
    public HighlightEffect? m_highlightEffect;
    /// <summary>The collider the selection ray hits; off while the object is held.</summary>
    public BoxCollider? m_boxCollider;
    /// <summary>Shown while the player aims at the object, gone for good once it is used.</summary>
    public GameObject? m_arrowTutorials;
    /// <summary>Local scale given back when a held object is put down.</summary>
    public Vector3 m_scaleItem = Vector3.One;
    public Coroutine? m_corHightEffect;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        meshRender = GetComponent<MeshRenderer>();
    }

    protected override void OnEnable() => itemSelf = this;

    /// <summary>
    /// The player used this object: exactly one path by status, then by kind. A release of an individual object
    /// first lets a toy scan or charge (<see cref="ScanStuffedAnimal"/>), then operates it.
    /// </summary>
    public void Use()
    {
        switch (statusItem)
        {
            case StatusItem.PICK when typeItem == TypeItem.ITEMNUMBER:
                PickItemsNumber();
                break;
            case StatusItem.PICK when IsIndividual(typeItem):
                PickItemNotNumber();
                break;
            case StatusItem.ANIM when typeDoor == TypeDoor.CANOPENPOS:
                MoveDoor();
                break;
            case StatusItem.ANIM when typeDoor is TypeDoor.CANOPENROT or TypeDoor.CANTOPEN:
                RotDoorOneWing();
                break;
            case StatusItem.RELEASE when typeItem == TypeItem.ITEMNUMBER:
                ReleaseItemNumber();
                break;
            case StatusItem.RELEASE when IsIndividual(typeItem):
                ScanStuffedAnimal();
                ReleaseItemNotNumber();
                break;
        }
    }

    static bool IsIndividual(TypeItem type) => type is TypeItem.ITEMNOTNUMBER or TypeItem.ITEMTUTORIALS;
}
