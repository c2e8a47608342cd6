using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brightline.Game.Shell;

/// <summary>
/// While the loading screen shows, the game's code is compiled on another thread. Without it the
/// frame that builds the play screen and the first frames of the play screen, the album and the
/// panels spend most of their time in the compiler: the play screen's first frame takes about
/// 80 ms in a fresh process and 9 ms once its code has run before.
/// </summary>
internal static class CodeWarmup
{
    private static int s_started;

    public static bool IsDone { get; private set; }

    /// <summary>Starts compiling every method of the assemblies, once per process.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref s_started, 1) == 1) return;
        var thread = new Thread(() =>
        {
            foreach (var assembly in assemblies) Warm(assembly);
            IsDone = true;
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "code warm-up",
        };
        thread.Start();
    }

    private static void Warm(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types;
        }
        const BindingFlags All = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var type in types)
        {
            if (type is null || type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(All)) Prepare(method);
            foreach (var constructor in type.GetConstructors(All)) Prepare(constructor);
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.IsStatic && method.IsConstructor) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException or MissingMethodException)
        {
            // Some methods cannot be compiled ahead (native entry points, say): they compile when first called, as without this.
        }
    }
}
