/*
 * Checks how an Items object turns its status, type and door settings into operations, and what
 * its validation says about settings that lead nowhere. The first test calls Use on a recording
 * subclass and compares the logged names. The second builds objects with one deliberate mistake
 * apiece, then a correct one that must pass without complaint.
 */
using Funfair.Engine.Physics;
using Funfair.Engine;
using Funfair.Game.Interactive;
using Funfair.Game.Util;

namespace Funfair.Game.Tests.Interactive;

/// <summary>An object that writes down which of its operations a use reached.</summary>
public class RecordingItems : Items
{
    /// <summary>
    /// Names are kept in call order, so a joined string checks the order as well as the choice.
    /// </summary>
    public readonly List<string> Calls = new();
    public override void PickItemsNumber() => Calls.Add(nameof(PickItemsNumber));
    public override void PickItemNotNumber() => Calls.Add(nameof(PickItemNotNumber));
    public override void MoveDoor() => Calls.Add(nameof(MoveDoor));
    public override void RotDoorOneWing() => Calls.Add(nameof(RotDoorOneWing));
    public override void ReleaseItemNumber() => Calls.Add(nameof(ReleaseItemNumber));
    public override void ReleaseItemNotNumber() => Calls.Add(nameof(ReleaseItemNotNumber));
    public override void ScanStuffedAnimal() => Calls.Add(nameof(ScanStuffedAnimal));
}

public class UseDispatchTests
{
    /// <summary>
    /// Status is decisive: ANIM with ITEMNUMBER still reaches MoveDoor, and RELEASE with CANOPENPOS
    /// still releases. The two-name rows require the scan to come before the release. An empty
    /// string means Use reached none of the recorded operations.
    /// </summary>
    [Theory]
    [InlineData(StatusItem.PICK, TypeItem.ITEMNUMBER, TypeDoor.NONE, "PickItemsNumber")]
    [InlineData(StatusItem.PICK, TypeItem.ITEMNOTNUMBER, TypeDoor.NONE, "PickItemNotNumber")]
    [InlineData(StatusItem.PICK, TypeItem.ITEMTUTORIALS, TypeDoor.NONE, "PickItemNotNumber")]
    [InlineData(StatusItem.PICK, TypeItem.NONE, TypeDoor.NONE, "")]
    [InlineData(StatusItem.ANIM, TypeItem.ITEMNUMBER, TypeDoor.CANOPENPOS, "MoveDoor")]
    [InlineData(StatusItem.ANIM, TypeItem.NONE, TypeDoor.CANOPENROT, "RotDoorOneWing")]
    [InlineData(StatusItem.ANIM, TypeItem.NONE, TypeDoor.CANTOPEN, "RotDoorOneWing")]
    [InlineData(StatusItem.ANIM, TypeItem.NONE, TypeDoor.NONE, "")]
    [InlineData(StatusItem.RELEASE, TypeItem.ITEMNUMBER, TypeDoor.NONE, "ReleaseItemNumber")]
    [InlineData(StatusItem.RELEASE, TypeItem.ITEMNOTNUMBER, TypeDoor.NONE, "ScanStuffedAnimal,ReleaseItemNotNumber")]
    [InlineData(StatusItem.RELEASE, TypeItem.ITEMTUTORIALS, TypeDoor.CANOPENPOS, "ScanStuffedAnimal,ReleaseItemNotNumber")]
    [InlineData(StatusItem.NONE, TypeItem.ITEMNUMBER, TypeDoor.CANOPENPOS, "")]
    public void UseTakesExactlyTheOnePathItsConfigurationNames(StatusItem status, TypeItem type, TypeDoor door, string expected)
    {
        using var host = new HeadlessHost();
        var item = new GameObject("Thing").AddComponent<RecordingItems>();
        item.statusItem = status;
        item.typeItem = type;
        item.typeDoor = door;
        item.Use();
        Assert.Equal(expected, string.Join(",", item.Calls));
    }

    /// <summary>
    /// Supplies the tag and collider up front, so a complaint about the returned object can only
    /// come from the settings the test gives it.
    /// </summary>
    static Items Selectable(string name)
    {
        var go = new GameObject(name) { Tag = PreConstsTag.TAG_ITEMS };
        go.AddComponent<BoxCollider>();
        return go.AddComponent<Items>();
    }

    [Fact]
    public void ValidationNamesConfigurationsThatSilentlyDoNothing()
    {
        using var host = new HeadlessHost();
        var pickNothing = Selectable("PickNothing");
        pickNothing.statusItem = StatusItem.PICK;

        // A plain Items does not override RotDoorOneWing, so a swinging door built on it has
        // nothing to run; the complaint must name that method.
        var swingWithoutSwing = Selectable("PlainSwing");
        swingWithoutSwing.statusItem = StatusItem.ANIM;
        swingWithoutSwing.typeDoor = TypeDoor.CANOPENROT;

        // Distance and leaf are filled in just as for the good slide below, which leaves the
        // rotation axis as the only mistake.
        var slideTurning = Selectable("SlideThatTurns");
        slideTurning.statusItem = StatusItem.ANIM;
        slideTurning.typeDoor = TypeDoor.CANOPENPOS;
        slideTurning.movePosition = MovePosition.ROTATIONY;
        slideTurning.distanceMove = 1f;
        slideTurning.lstAnimMove.Add(new GameObject("Leaf").Transform);

        // Skips Selectable to go without a collider, but keeps the tag and a working release setup
        // so that just one complaint is due.
        var unhittable = new GameObject("NoCollider") { Tag = PreConstsTag.TAG_ITEMS }.AddComponent<RecordingItems>();
        unhittable.statusItem = StatusItem.RELEASE;
        unhittable.typeItem = TypeItem.ITEMNOTNUMBER;

        // Assert.Single also fails on a second complaint, so each mistake must be reported alone.
        Assert.Contains("does nothing", Assert.Single(pickNothing.Validate()));
        Assert.Contains("RotDoorOneWing", Assert.Single(swingWithoutSwing.Validate()));
        Assert.Contains("ROTATIONY", Assert.Single(slideTurning.Validate()));
        Assert.Contains("collider", Assert.Single(unhittable.Validate()));

        var slide = Selectable("GoodSlide");
        slide.statusItem = StatusItem.ANIM;
        slide.typeDoor = TypeDoor.CANOPENPOS;
        slide.movePosition = MovePosition.MOVEX;
        slide.distanceMove = 1f;
        slide.lstAnimMove.Add(new GameObject("Leaf").Transform);
        Assert.Empty(slide.Validate());
    }
}
