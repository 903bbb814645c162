using System.Reflection;
using System.Runtime.CompilerServices;
using Buzzline.Engine;
using Xunit.Sdk;

namespace Buzzline.Tests;

/// <summary>
/// Every fault the engine catches fails the test it happens in, unless the test said it expects it with
/// <see cref="Expect{T}"/>; an expected fault that never comes fails the test too. A fault outside any test (in a
/// static initialiser) fails the next test that ends.
/// </summary>
public static class FaultWatch
{
    static readonly Lock Gate = new();
    static readonly List<Fault> Seen = [];
    static readonly List<(Type Type, string MessagePart)> Expected = [];

    [ModuleInitializer]
    internal static void Start() => GameHost.Faulted += Record;

    /// <summary>The test expects at least one fault of type <typeparamref name="T"/> whose message holds <paramref name="messagePart"/>.</summary>
    public static void Expect<T>(string messagePart = "") where T : Exception
    {
        lock (Gate) Expected.Add((typeof(T), messagePart));
    }

    static void Record(Fault fault)
    {
        lock (Gate) Seen.Add(fault);
    }

    internal static void Check()
    {
        string[] problems;
        lock (Gate)
        {
            var unexpected = Seen.Where(fault => !Expected.Any(e => Matches(e, fault))).Select(Describe);
            var missing = Expected.Where(e => !Seen.Any(fault => Matches(e, fault)))
                .Select(e => $"expected a fault {e.Type.Name} with \"{e.MessagePart}\", none came");
            problems = [.. unexpected, .. missing];
            Seen.Clear();
            Expected.Clear();
        }
        if (problems.Length > 0) throw new XunitException(string.Join(Environment.NewLine, problems));
    }

    static bool Matches((Type Type, string MessagePart) expected, Fault fault) =>
        expected.Type.IsInstanceOfType(fault.Exception) && fault.Exception.Message.Contains(expected.MessagePart, StringComparison.Ordinal);

    static string Describe(Fault fault) => $"unexpected fault in {fault.Context?.ToString() ?? "the engine"}: {fault.Exception}";
}

/// <summary>Applied to a test assembly: each test ends with <see cref="FaultWatch"/>'s check.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FailOnUnexpectedFaultsAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest) => FaultWatch.Check();
}
