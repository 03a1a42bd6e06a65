using Xunit.Abstractions;
using Xunit.Sdk;

namespace Desktop.Tests;

/// <summary>The window tests' framework, plus one line in the test output when the sound device tests will be skipped.</summary>
public sealed class DesktopTestFramework : TestSupport.WindowTestFramework
{
    public DesktopTestFramework(IMessageSink messageSink) : base(messageSink)
    {
        if (!AudioDeviceFactAttribute.Available)
            messageSink.OnMessage(new DiagnosticMessage("sound device tests skipped: " + AudioDeviceFactAttribute.Reason));
    }
}
