/*
 * Checks UdpRelay over real loopback sockets: a client sends numbered datagrams to the relay's
 * port, and the target socket behind it reads what gets through. The numbers let one run check
 * delay, order and loss together. The test then answers through the address learned from the last
 * receive, and finally cuts the relay.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Gravelpeak.Platform.Net;

namespace Gravelpeak.Platform.Tests.Net;

public class UdpRelayTests
{
    [Fact]
    public void The_relay_forwards_both_ways_late_by_its_delay_in_order_and_loses_about_its_fraction()
    {
        using var target = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var client = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var relay = new UdpRelay((IPEndPoint)target.Client.LocalEndPoint!, delayMs: 60, dropFraction: 0.25, seed: 7);
        var via = new IPEndPoint(IPAddress.Loopback, relay.Port);
        target.Client.ReceiveTimeout = client.Client.ReceiveTimeout = 1000;
        target.Client.ReceiveBufferSize = 1 << 20;

        const int sent = 400;
        var clock = Stopwatch.StartNew();
        var sentAt = new long[sent];
        for (int i = 0; i < sent; i++)
        {
            sentAt[i] = clock.ElapsedMilliseconds;
            client.Send(BitConverter.GetBytes(i), via);
            // Short pauses spread the burst, so that full socket buffers do not add losses the
            // relay never counted.
            if (i % 20 == 19) Thread.Sleep(1);
        }
        var arrived = new List<int>();
        var from = new IPEndPoint(IPAddress.Any, 0);
        while (arrived.Count < sent)
        {
            byte[] d;
            // Dropped datagrams keep the count below 400, so the loop normally ends when the
            // one-second receive timeout throws.
            try { d = target.Receive(ref from); }
            catch (SocketException) { break; }
            int n = BitConverter.ToInt32(d);
            // whole milliseconds on two clocks: one either way
            Assert.True(clock.ElapsedMilliseconds - sentAt[n] >= 58, $"datagram {n} came early");
            arrived.Add(n);
        }

        Assert.Equal(arrived.Order(), arrived);
        // A quarter lost leaves about 300 of 400; the bounds are 240 and 360.
        Assert.InRange(arrived.Count, sent * 60 / 100, sent * 90 / 100);
        Assert.Equal(sent - arrived.Count, relay.Dropped);

        // the answer goes back to whoever sent last, through the relay's own port
        int answered = 0;
        for (int i = 0; i < 20; i++) target.Send([1], from);
        var back = new IPEndPoint(IPAddress.Any, 0);
        try { while (answered < 20) { client.Receive(ref back); answered++; } }
        catch (SocketException) { }
        // Answers may be dropped too, so only one has to arrive.
        Assert.InRange(answered, 1, 20);
        Assert.Equal(relay.Port, back.Port);

        relay.Cut = true;
        client.Send([2], via);
        target.Client.ReceiveTimeout = 300;
        Assert.Throws<SocketException>(() => target.Receive(ref from));
    }
}
