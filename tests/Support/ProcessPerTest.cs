using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Game.Tests.ProcessPerTest", "Tests")]

namespace Game.Tests;

/// <summary>
/// Runs each test in a process of its own, which ends with it. A test's sandboxes keep their copies of the game (with
/// their pictures and sounds) until their process ends, since copies cannot be unloaded safely (see <see cref="Isolation"/>);
/// one process for the whole run kept every copy made in it, about 9 GB. A failure reads as it would have in one process;
/// a process that ends before its test does fails the test with what it printed.
/// </summary>
public sealed class ProcessPerTest(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    /// <summary>Runs the test that the file describes here, and writes its outcome to the other file.</summary>
    internal static int RunHere(string testFile, string outcomeFile)
    {
        var testCase = SerializationHelper.Deserialize<IXunitTestCase>(File.ReadAllText(testFile));
        using var recorder = new Recorder();
        using var cancel = new CancellationTokenSource();
        testCase.RunAsync(new NullMessageSink(), recorder, [], new ExceptionAggregator(), cancel).GetAwaiter().GetResult();
        File.WriteAllText(outcomeFile, JsonSerializer.Serialize(recorder.Outcome, OutcomeForm.Default.Outcome));
        return 0;
    }

    private sealed class Executor(AssemblyName name, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(name, sources, diagnostics)
    {
        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            // Theories whose data is made as they run, and skipped tests, stay here.
            IXunitTestCase[] cases =
            [
                .. testCases.Select(testCase => testCase.GetType() == typeof(XunitTestCase) && testCase.SkipReason == null
                    ? new InChild(testCase) : testCase),
            ];
            using var runner = new XunitTestAssemblyRunner(TestAssembly, cases, DiagnosticMessageSink, executionMessageSink,
                executionOptions);
            await runner.RunAsync();
        }
    }

    /// <summary>What a test's process tells of it.</summary>
    internal sealed record Outcome(
        decimal Seconds, string Output, string? SkipReason, string[]? Types, string[]? Messages, string[]? Traces, int[]? Parents);

    private sealed class Recorder : IMessageBus
    {
        public Outcome Outcome { get; private set; } = new(0, "", null, ["Xunit.Sdk.XunitException"], ["The test did not run."],
            [""], [-1]);

        public bool QueueMessage(IMessageSinkMessage message)
        {
            Outcome = message switch
            {
                ITestFailed failed => Outcome with
                {
                    Types = failed.ExceptionTypes,
                    Messages = failed.Messages,
                    Traces = failed.StackTraces,
                    Parents = failed.ExceptionParentIndices,
                },
                ITestPassed => Outcome with { Types = null, Messages = null, Traces = null, Parents = null },
                ITestSkipped skipped => Outcome with { SkipReason = skipped.Reason, Types = null },
                ITestFinished finished => Outcome with { Seconds = finished.ExecutionTime, Output = finished.Output },
                _ => Outcome,
            };
            return true;
        }

        public void Dispose()
        {
        }
    }

    /// <summary>A test case that runs in a child process, and reports there as it would have here.</summary>
    /// <remarks>It is made where the case is run, and never sent elsewhere: what is sent is the case that it wraps.</remarks>
#pragma warning disable xUnit3001
    private sealed class InChild(IXunitTestCase inner) : LongLivedMarshalByRefObject, IXunitTestCase
#pragma warning restore xUnit3001
    {
        // Each process holds a whole game or a few, so at most six run at once, however many cores wait for them.
        private static readonly SemaphoreSlim Turns = new(Math.Min(Environment.ProcessorCount, 6));

        public string DisplayName => inner.DisplayName;

        public string SkipReason => inner.SkipReason;

        public ISourceInformation SourceInformation
        {
            get => inner.SourceInformation;
            set => inner.SourceInformation = value;
        }

        public ITestMethod TestMethod => inner.TestMethod;

        public object[] TestMethodArguments => inner.TestMethodArguments;

        public Dictionary<string, List<string>> Traits => inner.Traits;

        public string UniqueID => inner.UniqueID;

        public Exception InitializationException => inner.InitializationException;

        public IMethodInfo Method => inner.Method;

        public int Timeout => inner.Timeout;

        public void Deserialize(IXunitSerializationInfo info) => inner.Deserialize(info);

        public void Serialize(IXunitSerializationInfo info) => inner.Serialize(info);

        public async Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus,
            object[] constructorArguments, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        {
            var test = new XunitTest(inner, inner.DisplayName);
            messageBus.QueueMessage(new TestCaseStarting(inner));
            messageBus.QueueMessage(new TestStarting(test));
            var outcome = await RunInChild();
            bool failed = outcome.Types != null, skipped = !failed && outcome.SkipReason != null;
            messageBus.QueueMessage(failed
                ? new TestFailed(test, outcome.Seconds, outcome.Output, outcome.Types, outcome.Messages, outcome.Traces,
                    outcome.Parents)
                : skipped ? new TestSkipped(test, outcome.SkipReason) : new TestPassed(test, outcome.Seconds, outcome.Output));
            messageBus.QueueMessage(new TestFinished(test, outcome.Seconds, outcome.Output));
            messageBus.QueueMessage(new TestCaseFinished(inner, outcome.Seconds, 1, failed ? 1 : 0, skipped ? 1 : 0));
            return new RunSummary { Total = 1, Failed = failed ? 1 : 0, Skipped = skipped ? 1 : 0, Time = outcome.Seconds };
        }

        private async Task<Outcome> RunInChild()
        {
            using var folder = new TempFolder();
            string testFile = folder["test"], outcomeFile = folder["outcome"];
            await File.WriteAllTextAsync(testFile, SerializationHelper.Serialize(inner));
            await Turns.WaitAsync();
            try
            {
                using var child = ChildProcess.Start("Tests", ["test", testFile, outcomeFile]);
                child.StandardInput.Close();
                var printed = Task.WhenAll(child.StandardOutput.ReadToEndAsync(), child.StandardError.ReadToEndAsync());
                await child.WaitForExitAsync();
                var (output, errors) = await printed is [var standard, var error] ? (standard, error) : ("", "");
                return File.Exists(outcomeFile)
                    ? JsonSerializer.Deserialize(await File.ReadAllTextAsync(outcomeFile), OutcomeForm.Default.Outcome)!
                    : new Outcome(0, output, null, ["Xunit.Sdk.XunitException"],
                        [$"The test's process ended with code {child.ExitCode} before the test did.\n{output}\n{errors}"], [""], [-1]);
            }
            finally
            {
                Turns.Release();
            }
        }
    }
}

/// <summary>How a test's process writes its outcome for the run that waits for it.</summary>
[JsonSerializable(typeof(ProcessPerTest.Outcome))]
internal sealed partial class OutcomeForm : JsonSerializerContext;
