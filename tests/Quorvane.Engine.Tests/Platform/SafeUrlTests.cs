using Quorvane.Engine;

namespace Quorvane.Tests.Platform;

public sealed class SafeUrlTests
{
    [Theory]
    [InlineData("https://quorvane.example/help")]
    [InlineData("http://quorvane.example:8080/a?b=c#d")]
    [InlineData("HTTPS://QUORVANE.EXAMPLE")]
    public void Plain_web_addresses_are_accepted(string text)
    {
        Assert.True(SafeUrl.TryParse(text, out var address, out _));
        Assert.StartsWith("http", address.Scheme);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("mailto:a@b.example")]
    [InlineData(" https://quorvane.example")]
    [InlineData("https://quorvane.example ")]
    [InlineData("https://quorvane.example\n/x")]
    [InlineData("https://quorvane.example@evil.example/")]
    [InlineData("https://user:secret@quorvane.example/")]
    [InlineData("https:///no-host")]
    [InlineData("quorvane.example/help")]
    [InlineData("")]
    public void Anything_else_is_refused_with_a_reason(string text)
    {
        Assert.False(SafeUrl.TryParse(text, out _, out var reason));
        Assert.NotEmpty(reason);
    }
}
