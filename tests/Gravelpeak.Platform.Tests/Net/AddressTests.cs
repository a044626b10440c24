/*
 * Checks how typed join addresses are split into host and port, and that the machine can list IPv4
 * addresses to pass on to a friend.
 */
using System.Net;
using System.Net.Sockets;
using Gravelpeak.Platform.Net;

namespace Gravelpeak.Platform.Tests.Net;

public class AddressTests
{
    [Theory]
    [InlineData("192.168.1.20", "192.168.1.20", 27961)]
    [InlineData(" 10.0.0.5:4000 ", "10.0.0.5", 4000)]
    [InlineData("friends-pc:65535", "friends-pc", 65535)]
    [InlineData("", null, 0)]
    [InlineData("10.0.0.5:", null, 0)]
    [InlineData(":4000", null, 0)]
    [InlineData("10.0.0.5:0", null, 0)]
    [InlineData("10.0.0.5:65536", null, 0)]
    [InlineData("10.0.0.5:-1", null, 0)]
    [InlineData("10.0.0.5:40a", null, 0)]
    [InlineData("::1", null, 0)]
    public void A_typed_address_gives_host_and_port_or_is_refused(string text, string? host, int port)
    {
        bool ok = JoinAddress.TryParse(text, NetSettings.DefaultPort, out var a);
        // A null host in the row marks text that must be refused; its port is then not compared.
        // The first row has no port, so it also pins the default port to 27961.
        Assert.Equal(host is not null, ok);
        if (ok) Assert.Equal(new JoinAddress(host!, port), a);
    }

    [Fact]
    public void The_machine_lists_IPv4_addresses_a_friend_can_type()
    {
        var all = LocalAddresses.IPv4();
        Assert.NotEmpty(all);
        Assert.All(all, a => Assert.Equal(AddressFamily.InterNetwork, IPAddress.Parse(a).AddressFamily));
        // loopback only stands in when the machine has nothing else
        Assert.True(all.Count == 1 || !all.Contains("127.0.0.1"));
    }
}
