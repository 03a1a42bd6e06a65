[assembly: TestFramework("Desktop.Tests.DesktopTestFramework", "Desktop.Tests")]
