namespace Brightline.Platform.Hosting;

/// <summary>A rectangle in window pixels: X and Y are its top-left corner, y measured down.</summary>
public readonly record struct AutomationSnapshotRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public float CenterX => X + Width / 2f;
    public float CenterY => Y + Height / 2f;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public AutomationSnapshotRect Intersect(AutomationSnapshotRect other)
    {
        float x = MathF.Max(X, other.X);
        float y = MathF.Max(Y, other.Y);
        float r = MathF.Min(Right, other.Right);
        float b = MathF.Min(Bottom, other.Bottom);
        return new AutomationSnapshotRect(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }
}
