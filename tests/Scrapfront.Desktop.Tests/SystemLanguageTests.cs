namespace Scrapfront.Desktop.Tests;

public class SystemLanguageTests
{
    [Theory]
    [InlineData("LANG=zh_CN.UTF-8", "zh-CN")]
    [InlineData("LANG=zh_TW.UTF-8", "zh-CN")]
    [InlineData("LANG=en_GB.UTF-8", "en")]
    [InlineData("LANG=de_DE.UTF-8", "en")]
    [InlineData("LANG=en_US.UTF-8;LC_MESSAGES=zh_CN.UTF-8", "zh-CN")]   // messages decide over the rest of the locale
    [InlineData("LANG=zh_CN.UTF-8;LC_ALL=fr_FR.UTF-8", "en")]           // LC_ALL decides over everything
    [InlineData("LANG=en_US.UTF-8;LANGUAGE=zh_CN:en", "zh-CN")]         // the first of the LANGUAGE list
    [InlineData("LANG=C.UTF-8;LANGUAGE=zh_CN", "en")]                   // the C locale ignores LANGUAGE
    [InlineData("", "en")]
    public void TheLocaleVariablesChooseChineseOnlyForAChineseSystem(string vars, string expected)
    {
        var env = vars.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(kv => kv.Split('=')).ToDictionary(kv => kv[0], kv => kv[1]);
        Assert.Equal(expected, SystemLanguage.FromEnvironment(k => env.GetValueOrDefault(k)));
    }
}
