using System.Numerics;
using Brightline.Game.Rewards;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Hosting;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Tests.Rewards;

/// <summary>
/// The coin award on a canvas: the coin icon it starts from at (200, 300), the counter's icon at
/// (900, 1800), the coin balance seeded with a saved 37, frames of 0.01 s. Records every change
/// the counter shows and every end event with the game time they happened at.
/// </summary>
internal sealed class AwardScene
{
    public const int SavedCoins = 37;
    public const double FrameSeconds = 0.01;
    public static readonly Vector3 FromPosition = new(200, 300, 0);
    public static readonly Vector3 TargetPosition = new(900, 1800, 0);

    public HeadlessHost Host = null!;
    public DiamondAnimator Animator = null!;
    public Transform From = null!;
    public Transform Target = null!;
    public Transform Layer = null!;
    public TotalCoinObserver Coins = null!;
    public readonly List<(double Time, int Coin)> Steps = [];
    public readonly List<(double Time, int Coin)> Ends = [];

    public static AwardScene Create()
    {
        var s = new AwardScene { Host = new HeadlessHost(frameSeconds: FrameSeconds) };
        s.Host.Preferences.SetInt("TotalCoin", SavedCoins);
        s.Host.LoadScene(new DelegateSceneBuilder("Award", (_, _) => s.Build()));
        s.Host.RunFrame();
        s.Coins.Shown.Skip(1).Subscribe(coin => s.Steps.Add((s.Host.Time, coin)));
        s.Animator.OnAnimEnd.Subscribe(_ => s.Ends.Add((s.Host.Time, s.Coins.Shown.Value)));
        return s;
    }

    private void Build()
    {
        Coins = new GameObject("TotalCoinObserver").AddComponent<TotalCoinObserver>();
        var canvas = Canvas.Create("Canvas").Transform;
        Layer = new GameObject("Rewards", canvas).Transform;
        Layer.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        From = Icon("Next coin", FromPosition);
        Target = Icon("Counter coin", TargetPosition);
        Animator = new GameObject("DiamondAnimator", Layer).AddComponent<DiamondAnimator>();
        Animator.From = From;
        Animator.Target = Target;
    }

    private Transform Icon(string name, Vector3 at)
    {
        var go = new GameObject(name, Layer);
        go.Transform.SizeDelta = new Vector2(80, 80);
        go.Transform.Position = at;
        var image = go.AddComponent<Image>();
        image.Sprite = CoinSprite.Load(Host.Engine.Resources);
        image.RaycastTarget = false;
        return go.Transform;
    }

    /// <summary>Plays an award of <paramref name="coins"/> from the current balance and runs frames until it has ended; returns the time it started.</summary>
    public double Award(int coins, int moveNum)
    {
        int ends = Ends.Count;
        double start = Host.Time;
        int balance = Coins.Coin.Value;
        Animator.PlayAnimation(balance, balance + coins, moveNum);
        Assert.True(Host.RunUntil(() => Ends.Count > ends, 400));
        return start;
    }

    public int ActiveCoins()
    {
        int n = 0;
        foreach (var d in Animator.Diamonds)
            if (d is not null && d.GameObject.ActiveSelf) n++;
        return n;
    }
}
