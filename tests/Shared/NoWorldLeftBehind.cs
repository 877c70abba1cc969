using System.Reflection;
using Scrapfront.Engine;

[assembly: Scrapfront.Tests.NoWorldLeftBehind]

namespace Scrapfront.Tests;

/// <summary>
/// After every test the thread is left without a current world, so a test that forgets to make its own fails at once
/// instead of reading whatever world an earlier test on the same thread left behind. Compiled into every test project.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class NoWorldLeftBehind : Xunit.Sdk.BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest) => World.ClearCurrent();
}
