using Scrapfront.Game;

namespace Scrapfront.Game.Tests;

public class DataCheckTests
{
    [Fact]
    public void Every_content_file_loads_without_errors()
    {
        var output = new StringWriter();
        int code = DataCheck.Run(output);
        Assert.True(code == 0, output.ToString());
        Assert.NotEmpty(LevelCatalog.SceneNames());
    }
}
