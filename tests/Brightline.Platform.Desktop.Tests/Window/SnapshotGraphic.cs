using Brightline.Platform.Rendering;
using Brightline.Platform.UI;

namespace Brightline.Platform.Desktop.Tests.Window;

/// <summary>A graphic that draws nothing: the snapshot only needs its rectangle and flags.</summary>
public sealed class SnapshotGraphic : Graphic
{
    protected override void OnPopulate(MeshBuilder mesh)
    {
    }
}
