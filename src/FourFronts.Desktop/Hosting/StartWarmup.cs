using System.Reflection;
#if !NATIVE_BUILD
using System.Runtime.CompilerServices;
#endif

namespace FourFronts.Desktop.Hosting;

/// <summary>
/// Compiles the game's own code on worker threads while the window and its graphics device
/// are being made, so that the first scene runs code that is ready instead of waiting for
/// the compiler method by method on the main thread. Nothing of the game is run, only
/// compiled; a method that cannot be prepared this way (generic, abstract, native) is left to
/// compile on first use. Reading the content's record files once, and throwing the result
/// away, readies the JSON reader the same way. A release build is compiled ahead of time:
/// there the warm-up would only add its threads, metadata and records to the memory of the
/// first frame, so it does not run; in the native build (compiled to machine code, with no
/// compiler and no type metadata at run time) it does not even exist.
/// </summary>
internal static class StartWarmup
{
    public const string CompiledAheadSwitch = "FourFronts.CompiledAhead";

    public static void Begin(Action readRecords, params Assembly[] assemblies)
    {
#if NATIVE_BUILD
        _ = readRecords;
        _ = assemblies;
    }
#else
        if (AppContext.TryGetSwitch(CompiledAheadSwitch, out var compiledAhead) && compiledAhead) return;
        var reader = new Thread(() => ReadRecords(readRecords)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Warm-up records" };
        reader.Start();
        var types = new List<Type>();
        foreach (var assembly in assemblies)
        {
            foreach (var type in assembly.GetTypes())
                if (!type.ContainsGenericParameters) types.Add(type);
        }

        var workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        for (var w = 0; w < workers; w++)
        {
            var first = w;
            var thread = new Thread(() =>
            {
                for (var i = first; i < types.Count; i += workers) Prepare(types[i]);
            })
            {
                IsBackground = true,
                Priority = ThreadPriority.BelowNormal,
                Name = "Warm-up " + w,
            };
            thread.Start();
        }
    }

    private static void ReadRecords(Action read)
    {
        try
        {
            read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidDataException)
        {
            // the game reads them again, and says what is wrong
        }
    }

    private static void Prepare(Type type)
    {
        const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(all)) Prepare(method);
        foreach (var constructor in type.GetConstructors(all)) Prepare(constructor);
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException or TypeLoadException)
        {
            // left to be compiled when first called
        }
    }
#endif
}
