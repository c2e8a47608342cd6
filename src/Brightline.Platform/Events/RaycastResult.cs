using System.Numerics;
using Brightline.Platform.UI;

namespace Brightline.Platform.Events;

/// <summary>One hit of the pointer's raycast: the object, its layer and the world point hit.</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic Graphic, Vector3 WorldPosition, int SortingOrder, int Depth)
{
    public int Layer => GameObject.Layer;
    public bool IsValid => GameObject is not null;
}
