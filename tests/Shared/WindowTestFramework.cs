using Xunit.Abstractions;
using Xunit.Sdk;

namespace TestSupport;

/// <summary>
/// xunit's own framework, plus one line in the test output when the assembly's window tests
/// will be skipped, so a run without Xvfb says why instead of only counting skips.
/// (xunit.runner.json turns on the diagnostic messages this line travels as.)
/// </summary>
public class WindowTestFramework : XunitTestFramework
{
    public WindowTestFramework(IMessageSink messageSink) : base(messageSink)
    {
        if (!XvfbFactAttribute.Available)
            messageSink.OnMessage(new DiagnosticMessage("window tests skipped for want of a virtual display: " + XvfbFactAttribute.Reason));
    }
}
