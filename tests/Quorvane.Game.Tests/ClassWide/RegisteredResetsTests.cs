/*
 * Guards the rule that a class with changeable static state has a public static UnloadStatic()
 * registered with ClassWideState. The first test takes the owners MutableStatics finds in the
 * framework and game assemblies and reports those without a registered reset. The second tests the
 * scan itself by passing small probe classes straight to StateOf. The probes live in the test
 * assembly, outside the scanned ones, so they need no reset.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.ClassWide;

public sealed class RegisteredResetsTests
{
    [Fact]
    public void Every_class_with_class_wide_state_has_an_unload_static_registered_with_the_host()
    {
        // Module initialisers make the registrations and may not have run yet; without this call a
        // properly registered class could be reported.
        MutableStatics.LoadRegistrations();

        // Offenders are gathered before asserting, so one failing run names them all with their
        // fields.
        var unregistered = new List<string>();
        foreach (var (owner, fields) in MutableStatics.Owners())
        {
            var reset = MutableStatics.UnloadStaticOf(owner);
            if (reset != null && ClassWideState.IsRegistered(reset)) continue;
            var why = reset == null ? "has no public static UnloadStatic()" : "its UnloadStatic() is not registered";
            unregistered.Add($"{owner.FullName} {why}; state: {string.Join(", ", fields.Select(MutableStatics.NameOf))}");
        }

        Assert.True(unregistered.Count == 0, "Class-wide state no host resets:\n" + string.Join('\n', unregistered));
    }

    // The guard is only as good as what it recognises as state: each probe holds one kind of field.
    [Theory]
    [InlineData(typeof(Probes.Counter), "count")]
    [InlineData(typeof(Probes.AutoProperty), "Value")]
    [InlineData(typeof(Probes.Listeners), "Changed")]
    [InlineData(typeof(Probes.ReadonlyList), "items")]
    [InlineData(typeof(Probes.ReadonlyArray), "table")]
    [InlineData(typeof(Probes.ReadonlyObject), "holder")]
    [InlineData(typeof(Probes.Unchanging), null)]
    public void The_scan_counts_what_can_change_and_skips_constants_values_and_unchanging_objects(Type probe, string? stateField)
    {
        // Names come back as "Type.field", with a backing field cut to its property's name, as in
        // "AutoProperty.Value". A null stateField expects an empty array.
        var found = MutableStatics.StateOf(probe).Select(MutableStatics.NameOf).ToArray();

        Assert.Equal(stateField == null ? [] : [$"{probe.Name}.{stateField}"], found);
    }

    private static class Probes
    {
        public static class Counter
        {
            private static int count;

            public static int Next() => ++count;
        }

        public static class AutoProperty
        {
            public static int Value { get; set; }
        }

        public static class Listeners
        {
            public static event Action? Changed;

            public static void Raise() => Changed?.Invoke();
        }

        public static class ReadonlyList
        {
            private static readonly List<int> items = new();

            public static int Count => items.Count;
        }

        public static class ReadonlyArray
        {
            /// <summary>
            /// Readonly fixes the reference, not the elements, so the scan counts an array as
            /// changeable like other enumerables.
            /// </summary>
            private static readonly int[] table = [1, 2, 3];

            public static int First => table[0];
        }

        public static class ReadonlyObject
        {
            /// <summary>
            /// Holder is no collection, so the scan goes through its instance fields and finds the
            /// writable one behind Value.
            /// </summary>
            private static readonly Holder holder = new();

            public static int Held => holder.Value;
        }

        /// <summary>
        /// Members are skipped for different reasons: LIMIT is a literal, Name a string, Gate an
        /// object without fields, and Limit has no setter, so its backing field is a readonly int.
        /// </summary>
        public static class Unchanging
        {
            public const int LIMIT = 3;
            public static readonly Color Tint = Color.White;
            public static readonly string Name = "probe";
            public static readonly HapticData Pulse = new(0.1f, 0.5f);
            public static readonly object Gate = new();

            public static int Limit { get; } = LIMIT;
        }

        private sealed class Holder
        {
            public int Value { get; set; }
        }
    }
}
