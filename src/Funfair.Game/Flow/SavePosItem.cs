using System.Numerics;
using Funfair.Engine.Navigation;
using Funfair.Engine;

namespace Funfair.Game.Flow;

/// <summary>The only value an item's saved-position name takes.</summary>
public enum Item { NONE }

/// <summary>Puts a movable map object back where the scene placed it; scene events call it.</summary>
public class SavePosItem : Behaviour
{
    public Vector3 localPos;
    public Vector3 localRot;
    public Transform? posSpawn;
    public Transform objTransform = null!;
    public NavAgent? navKangarooMap2;
    public Item nameItem = Item.NONE;
    public bool checkSpawnFirst;
    /// <summary>Stands the object back in its saved pose each time it is switched on (the carousel's cans for a new ride).</summary>
    public bool m_placeOnEnable;

    protected override void OnEnable()
    {
        if (!m_placeOnEnable) return;
        Pos();
        Rot();
    }

    public void Pos() => objTransform.LocalPosition = localPos;

    public void Rot() => objTransform.LocalRotation = Rotation.Euler(localRot);

    public void DisplayAndHide(bool stage) => objTransform.GameObject.SetActive(stage);
}
