/*
 * Runs real transports against one another over loopback UDP and checks what the two sides report
 * and receive. A test opens its transports through Own, so that they are closed at the end, and
 * pumps them with PollUntil, which hands queued events to a RoomRecorder per side; the assertions
 * then read the recorder's Room and Messages. Callbacks arrive only through polling, so a side
 * left out of a PollUntil call records nothing meanwhile. UdpRelay stands between two peers where
 * a test needs delay, loss or a cut line.
 */
using System.Net;
using System.Net.Sockets;
using Gravelpeak.Platform.Net;
using Gravelpeak.Platform.Scene;
using static Gravelpeak.Platform.Tests.Net.RoomRecorder;

namespace Gravelpeak.Platform.Tests.Net;

public sealed class LiteNetTransportTests : IDisposable
{
    // short time-outs keep a refused join or a lost peer within a test's seconds
    static readonly NetSettings Quick = new()
    {
        Port = 0,
        DisconnectTimeoutMs = 1000,
        ConnectTimeoutMs = 1000,
        DiscoveryMs = 300,
        ProbeIntervalMs = 50,
        BroadcastProbes = false,
    };

    /// <summary>
    /// Whatever a test opened, in order of creation; Dispose closes it even when an assertion has
    /// failed halfway.
    /// </summary>
    readonly List<IDisposable> _owned = [];

    public LiteNetTransportTests() => Log.ToConsole = false;

    public void Dispose()
    {
        // Last opened goes first, so a guest or relay is closed before the host it depends on.
        for (int i = _owned.Count - 1; i >= 0; i--) _owned[i].Dispose();
    }

    T Own<T>(T d) where T : IDisposable
    {
        _owned.Add(d);
        return d;
    }

    (LiteNetTransport Host, RoomRecorder HostSees, LiteNetTransport Guest, RoomRecorder GuestSees) Pair(NetSettings? settings = null, string address = "127.0.0.1")
    {
        // Quick has port 0, which lets the system choose a free port; the guest therefore has to
        // read host.LocalPort instead of the setting.
        settings ??= Quick;
        var host = Own(LiteNetTransport.Host(settings));
        var guest = Own(LiteNetTransport.Join(address, host.LocalPort, settings));
        RoomRecorder hostSees = new(), guestSees = new();
        // The flags can turn true before the callbacks have been polled, so the wait also needs
        // the three entries a connected side records: progress, peers connected and connected.
        // Tests can then take the room's count as a settled baseline.
        Assert.True(PollUntil(() => host.IsConnected && guest.IsConnected && hostSees.Room.Count == 3 && guestSees.Room.Count == 3, 3000,
            (host, hostSees), (guest, guestSees)), "the pair did not connect");
        return (host, hostSees, guest, guestSees);
    }

    /// <summary>
    /// Binding to port 0 makes the system pick a port, and the socket is closed on return. The port
    /// is then free but not reserved, so another process could take it before the test does.
    /// </summary>
    static int FreeUdpPort()
    {
        using var s = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        s.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)s.LocalEndPoint!).Port;
    }

    [Fact]
    public void A_host_and_its_guest_report_the_room_and_exchange_messages_both_ways_in_order()
    {
        var (host, hostSees, guest, guestSees) = Pair(address: "localhost");

        // A host reports 20 while it waits and a joining guest 40; the peer is announced before
        // the room counts as connected.
        Assert.Equal(["progress 20", "peers connected guest", "connected True"], hostSees.Room);
        Assert.Equal(["progress 40", "peers connected host", "connected True"], guestSees.Room);
        Assert.Equal(("host", "guest"), (host.LocalId, guest.LocalId));
        Assert.True(host.IsHost && !guest.IsHost);

        // within the flood limit of one second
        const int count = 200;
        for (int i = 0; i < count; i++)
        {
            host.Send(Numbered('a', i), Delivery.ReliableOrdered);
            guest.Send(Numbered('k', i), Delivery.ReliableOrdered);
            host.Send(Numbered('p', i), Delivery.Sequenced);
            guest.Send(Numbered('r', i), Delivery.Sequenced);
        }
        // Only the reliable counts are awaited, because sequenced messages may be skipped and
        // their total is not known beforehand.
        Assert.True(PollUntil(() => hostSees.Numbers(true).Count() == count && guestSees.Numbers(true).Count() == count, 5000,
            (host, hostSees), (guest, guestSees)));

        Assert.Equal(Enumerable.Range(0, count), guestSees.Numbers(true));
        Assert.Equal(Enumerable.Range(0, count), hostSees.Numbers(true));
        Assert.All(guestSees.Messages, m => Assert.Equal(13, m.Data.Length));
        // Comparing the letter together with the sender shows that a side gets the other's
        // messages and not its own: the host sent 'a', the guest 'k'.
        Assert.All(guestSees.Messages.Where(m => m.Reliable), m => Assert.Equal(("a", "host"), (((char)m.Data[0]).ToString(), m.Sender)));
        Assert.All(hostSees.Messages.Where(m => !m.Reliable), m => Assert.Equal(("r", "guest"), (((char)m.Data[0]).ToString(), m.Sender)));
        // the sequenced channel may skip, never goes back
        foreach (var seen in new[] { guestSees.Numbers(false).ToList(), hostSees.Numbers(false).ToList() })
        {
            Assert.NotEmpty(seen);
            // Zipping the list with itself shifted by one pairs neighbours: 3, 5, 9 gives (3, 5)
            // and (5, 9). The strict comparison also fails on a duplicate.
            Assert.True(seen.Zip(seen.Skip(1)).All(p => p.First < p.Second), "a sequenced message arrived after a newer one");
        }
        Assert.True(host.RoundTripMs >= 0);
    }

    public static TheoryData<string> RefusedJoins => ["wrong key", "room full", "nobody there"];

    [Theory]
    [MemberData(nameof(RefusedJoins))]
    public void A_join_the_room_refuses_or_nobody_answers_reports_a_failed_room_and_delivers_nothing(string why)
    {
        LiteNetTransport? host = null, guest = null;
        RoomRecorder hostSees = new(), guestSees = new();
        int port;
        // The port was just released, so nothing should be listening and the join has to run into
        // its time-out.
        if (why == "nobody there") port = FreeUdpPort();
        else if (why == "wrong key")
        {
            host = Own(LiteNetTransport.Host(Quick));
            port = host.LocalPort;
            // Lets the host record its opening progress first; otherwise that entry could land
            // after the snapshot below and look like an effect of the refused join.
            PollUntil(() => hostSees.Room.Count > 0, 1000, (host, hostSees));
        }
        else
        {
            (host, hostSees, guest, guestSees) = Pair();
            // The pair already fills the room, so the stranger is one too many.
            port = host.LocalPort;
        }
        // Copied with ToList, because the recorder's own list may go on growing and would then be
        // compared with itself.
        var hostRoomBefore = hostSees.Room.ToList();

        var strangerSettings = why == "wrong key" ? Quick with { ConnectionKey = "another game" } : Quick;
        var stranger = Own(LiteNetTransport.Join("127.0.0.1", port, strangerSettings));
        var strangerSees = new RoomRecorder();
        var sides = new List<(IRealTimeTransport, RoomRecorder)> { (stranger, strangerSees) };
        if (host is not null) sides.Add((host, hostSees));
        if (guest is not null) sides.Add((guest, guestSees));
        Assert.True(PollUntil(() => strangerSees.Room.Contains("connected False"), 4000, [.. sides]));
        stranger.Send(Numbered('w', 1), Delivery.ReliableOrdered);
        // The condition cannot come true, so this simply polls for 200 ms and gives a wrongly
        // delivered message time to show up.
        PollUntil(() => false, 200, [.. sides]);

        // All three causes look the same to the player: the join starts, then fails, with no peer
        // announced in between.
        Assert.Equal(["progress 40", "connected False"], strangerSees.Room);
        Assert.False(stranger.IsConnected);
        if (host is null) return;
        Assert.Equal(hostRoomBefore, hostSees.Room);
        Assert.Empty(hostSees.Messages);
        if (guest is null) return;
        // the room's own guest is untouched by the refusal
        guest.Send(Numbered('k', 7), Delivery.ReliableOrdered);
        Assert.True(PollUntil(() => hostSees.Messages.Count == 1, 2000, (host, hostSees), (guest, guestSees)));
        Assert.Equal([7], hostSees.Numbers(true));
    }

    public static TheoryData<string> Departures => ["dispose", "leave", "cable pulled"];

    [Theory]
    [MemberData(nameof(Departures))]
    public void A_peer_that_goes_away_reaches_the_other_side_as_disconnected_and_left(string how)
    {
        LiteNetTransport host, guest;
        RoomRecorder hostSees, guestSees;
        UdpRelay? relay = null;
        if (how == "cable pulled")
        {
            host = Own(LiteNetTransport.Host(Quick));
            // No delay and no loss: the relay is there only so that the line can be cut later
            // without either side saying goodbye.
            relay = Own(new UdpRelay(new IPEndPoint(IPAddress.Loopback, host.LocalPort), 0, 0, seed: 1));
            guest = Own(LiteNetTransport.Join("127.0.0.1", relay.Port, Quick));
            hostSees = new();
            guestSees = new();
            // the connected flags flip on the network thread before their callbacks are polled: wait for both
            Assert.True(PollUntil(() => hostSees.Room.Contains("connected True") && guestSees.Room.Contains("connected True"), 3000,
                (host, hostSees), (guest, guestSees)));
        }
        else (host, hostSees, guest, guestSees) = Pair();
        // Baselines, so that the checks below see only what was recorded after the departure.
        int hostBefore = hostSees.Room.Count, guestBefore = guestSees.Room.Count;

        if (how == "dispose") guest.Dispose();
        else if (how == "leave") guest.Leave();
        else relay!.Cut = true;

        // With the cable pulled nothing announces the departure, so the host finds out through the
        // 1000 ms disconnect time-out, well within the 3000 ms allowed.
        Assert.True(PollUntil(() => hostSees.Room.Count >= hostBefore + 2, 3000, (host, hostSees), (guest, guestSees)),
            $"the host did not hear that the guest went ({how})");
        Assert.Equal(["peers disconnected guest", "participant left guest"], hostSees.Room.Skip(hostBefore));
        Assert.False(host.IsConnected);
        // What the guest hears depends on who ended it: Leave is confirmed to the caller, a cut
        // line looks like the host going away, and a disposed transport reports nothing more.
        string[] guestHeard = how switch
        {
            "leave" => ["left"],
            "cable pulled" => ["peers disconnected host", "participant left host"],
            _ => [],
        };
        // After a dispose the expected list is empty, so this wait is met at once.
        Assert.True(PollUntil(() => guestSees.Room.Count >= guestBefore + guestHeard.Length, 3000, (guest, guestSees)));
        Assert.Equal(guestHeard, guestSees.Room.Skip(guestBefore));
        // a closed room takes nobody else
        var late = Own(LiteNetTransport.Join("127.0.0.1", host.LocalPort, Quick));
        var lateSees = new RoomRecorder();
        Assert.True(PollUntil(() => lateSees.Room.Contains("connected False"), 4000, (late, lateSees), (host, hostSees)));
    }

    [Fact]
    public void A_flood_beyond_the_limit_is_dropped_on_each_channel_with_one_line_per_channel()
    {
        const int limit = 50;
        var lines = new List<string>();
        // The lock keeps the list whole should a line be logged from another thread while the test
        // reads it.
        void Record(LogLevel level, string line) { lock (lines) lines.Add(line); }
        Log.Written += Record;
        try
        {
            var (host, hostSees, guest, guestSees) = Pair(Quick with { FloodLimitPerSecond = limit });
            for (int i = 0; i < 1000; i++)
            {
                guest.Send(Numbered('k', i), Delivery.ReliableOrdered);
                guest.Send(Numbered('p', i), Delivery.Sequenced);
            }
            // The first wait ends once enough drops are counted; the second polls 100 ms more so
            // that late arrivals are included in the counts below.
            PollUntil(() => host.DroppedFloodMessages >= 1000, 3000, (host, hostSees), (guest, guestSees));
            PollUntil(() => false, 100, (host, hostSees), (guest, guestSees));

            var reliable = hostSees.Numbers(true).ToList();
            // a burst may straddle two one-second windows
            Assert.InRange(reliable.Count, limit, 2 * limit);
            // The limit cuts off the end of a burst, not its start: messages 0 to 49 arrive
            // without a gap.
            Assert.Equal(Enumerable.Range(0, limit), reliable.Take(limit));
            Assert.InRange(hostSees.Numbers(false).Count(), 1, 2 * limit);
            // Of 2000 sent, at least the 50 reliable ones got through, which leaves 1950 as the
            // most that can be dropped. The lower bound leaves room for sequenced messages lost
            // before they are counted.
            Assert.InRange(host.DroppedFloodMessages, 1000, 2000 - limit);
            lock (lines) Assert.Equal(2, lines.Count(l => l.Contains("messages a second")));
        }
        finally { Log.Written -= Record; }
    }

    [Fact]
    public void Random_datagrams_at_the_host_port_change_nothing_and_the_room_goes_on()
    {
        var (host, hostSees, guest, guestSees) = Pair();
        using var stranger = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var to = new IPEndPoint(IPAddress.Loopback, host.LocalPort);
        // A fixed seed repeats the same junk on each run, so a failure can be reproduced.
        var random = new Random(19);
        for (int i = 0; i < 20000; i++)
        {
            var junk = new byte[random.Next(1, 64)];
            random.NextBytes(junk);
            // every first byte, so each of the library's packet kinds is tried
            junk[0] = (byte)i;
            stranger.Send(junk, to);
            // Sends numbers 0 to 9 spread through the junk, at i = 0, 2000, up to 18000, so the
            // real guest is heard during the noise as well as after it.
            if (i % 2000 == 0) guest.Send(Numbered('k', i / 2000), Delivery.ReliableOrdered);
            if (i % 200 == 0) PollUntil(() => true, 0, (host, hostSees), (guest, guestSees));
        }
        Assert.True(PollUntil(() => hostSees.Messages.Count == 10, 3000, (host, hostSees), (guest, guestSees)));

        Assert.Equal(Enumerable.Range(0, 10), hostSees.Numbers(true));
        // Still the three entries from connecting: no stranger was announced and nobody was
        // dropped.
        Assert.Equal(3, hostSees.Room.Count);
        Assert.True(host.IsConnected && guest.IsConnected);
    }

    /// <summary>
    /// Listener that throws on messages starting with 'x' and notes the second byte of the others,
    /// which holds the number for the small values used here.
    /// </summary>
    sealed class Fragile : IRealTimeListener
    {
        public readonly List<int> Handled = [];
        public void OnRoomSetupProgress(float percent) { }
        public void OnRoomConnected(bool success) { }
        public void OnLeftRoom() { }
        public void OnParticipantLeft(string participantId) { }
        public void OnPeersConnected(string[] participantIds) { }
        public void OnPeersDisconnected(string[] participantIds) { }
        public void OnRealTimeMessageReceived(bool reliable, string senderId, byte[] data)
        {
            if (data[0] == (byte)'x') throw new IndexOutOfRangeException("a handler that trusted the peer");
            Handled.Add(data[1]);
        }
    }

    [Fact]
    public void A_message_its_handler_throws_on_is_dropped_and_the_ones_after_it_still_arrive()
    {
        var (host, _, guest, guestSees) = Pair();
        var fragile = new Fragile();
        // Even numbers carry 'x' and throw, odd ones carry 'k', so a good message follows each bad
        // one.
        for (int i = 0; i < 6; i++) guest.Send(Numbered(i % 2 == 0 ? 'x' : 'k', i), Delivery.ReliableOrdered);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (fragile.Handled.Count < 3 && clock.ElapsedMilliseconds < 2000)
        {
            // An exception that escaped Poll would end the test here, so reaching the assertions
            // shows that the transport contains it.
            host.Poll(fragile);
            guest.Poll(guestSees);
            Thread.Sleep(2);
        }
        Assert.Equal([1, 3, 5], fragile.Handled);
        Assert.True(host.IsConnected);
    }

    [Fact]
    public void Messages_are_handed_as_they_came_except_empty_ones_and_those_past_the_size_cap()
    {
        var (host, hostSees, guest, guestSees) = Pair();
        // an empty message is not sent: the library would lose it with its neighbours
        int[] sizes = [0, 1, 12, 13, 14, 1024, 1025, 5000, 0, 13];
        foreach (int size in sizes)
        {
            var m = new byte[size];
            // Marks the message with a byte derived from its size, 1024 % 251 = 20 for example, so
            // the receiver can match content to length.
            if (size > 0) m[0] = (byte)(size % 251);
            guest.Send(m, Delivery.ReliableOrdered);
        }
        // Ten are sent; the two empty ones and those of 1025 and 5000 bytes drop out, leaving six.
        // The extra 100 ms would reveal a seventh.
        Assert.True(PollUntil(() => hostSees.Messages.Count >= 6, 2000, (host, hostSees), (guest, guestSees)));
        PollUntil(() => false, 100, (host, hostSees), (guest, guestSees));

        Assert.Equal([1, 12, 13, 14, 1024, 13], hostSees.Messages.Select(m => m.Data.Length));
        Assert.All(hostSees.Messages.Where(m => m.Data.Length > 0), m => Assert.Equal(m.Data.Length % 251, m.Data[0]));
        Assert.True(host.IsConnected);
    }

    [Fact]
    public void Through_200_ms_of_delay_and_5_percent_loss_the_reliable_channel_still_delivers_everything_in_order()
    {
        // Longer time-outs than in Quick, so that delay and lost packets are not mistaken for a
        // dead peer.
        var host = Own(LiteNetTransport.Host(Quick with { DisconnectTimeoutMs = 5000 }));
        var relay = Own(new UdpRelay(new IPEndPoint(IPAddress.Loopback, host.LocalPort), delayMs: 200, dropFraction: 0.05, seed: 19));
        var guest = Own(LiteNetTransport.Join("127.0.0.1", relay.Port, Quick with { DisconnectTimeoutMs = 5000, ConnectTimeoutMs = 5000 }));
        RoomRecorder hostSees = new(), guestSees = new();
        Assert.True(PollUntil(() => host.IsConnected && guest.IsConnected, 5000, (host, hostSees), (guest, guestSees)));

        // a race's worth of traffic: poses every frame, now and then a reliable message, for two seconds
        const int frames = 120, everyNth = 3;
        for (int f = 0; f < frames; f++)
        {
            host.Send(Numbered('p', f), Delivery.Sequenced);
            guest.Send(Numbered('p', f), Delivery.Sequenced);
            if (f % everyNth == 0)
            {
                host.Send(Numbered('a', f / everyNth), Delivery.ReliableOrdered);
                guest.Send(Numbered('k', f / everyNth), Delivery.ReliableOrdered);
            }
            // The condition is already true and the time is zero, so this services both sides once
            // a frame without waiting.
            PollUntil(() => true, 0, (host, hostSees), (guest, guestSees));
            Thread.Sleep(16);
        }
        // 120 frames with a reliable message on every third one make 40, numbered 0 to 39 from
        // each side.
        const int reliableCount = frames / everyNth;
        Assert.True(PollUntil(() => hostSees.Numbers(true).Count() == reliableCount && guestSees.Numbers(true).Count() == reliableCount, 8000,
            (host, hostSees), (guest, guestSees)), "not every reliable message came through");

        Assert.Equal(Enumerable.Range(0, reliableCount), hostSees.Numbers(true));
        Assert.Equal(Enumerable.Range(0, reliableCount), guestSees.Numbers(true));
        Assert.True(relay.Dropped > 0, "the relay lost nothing, so the loss was not tried");
        Assert.True(host.IsConnected && guest.IsConnected);
    }

    [Fact]
    public void A_quick_game_hosts_when_nobody_answers_and_the_next_one_finds_it()
    {
        // Both games need the same known port, since the second one looks for the first there;
        // port 0 would give them different ones.
        var settings = Quick with { Port = FreeUdpPort() };
        var first = Own(LiteNetTransport.QuickGame(settings));
        var firstSees = new RoomRecorder();
        Assert.True(PollUntil(() => firstSees.Room.Contains("progress 20"), 3000, (first, firstSees)));
        Assert.Equal(["progress 10", "progress 20"], firstSees.Room);
        Assert.True(first.IsHost);

        var second = Own(LiteNetTransport.QuickGame(settings));
        var secondSees = new RoomRecorder();
        Assert.True(PollUntil(() => first.IsConnected && second.IsConnected, 3000, (first, firstSees), (second, secondSees)));
        // The result is not asserted: if an entry is missing, the list comparisons below show
        // which one.
        PollUntil(() => secondSees.Room.Count >= 4 && firstSees.Room.Count >= 4, 1000, (first, firstSees), (second, secondSees));

        Assert.Equal(["progress 10", "progress 40", "peers connected host", "connected True"], secondSees.Room);
        Assert.Equal(["progress 10", "progress 20", "peers connected guest", "connected True"], firstSees.Room);
        Assert.Equal(("host", "guest"), (first.LocalId, second.LocalId));
    }

    [Fact]
    public void Two_quick_games_that_both_ended_up_hosting_meet_and_one_becomes_the_guest()
    {
        // two machines in one: each holds its own port and probes the other's
        int portA = FreeUdpPort(), portB = FreeUdpPort();
        // With no discovery time, both give up searching at once and start to host, which sets up
        // the clash this test is about.
        var a = Own(LiteNetTransport.QuickGame(Quick with { Port = portA, ProbeAddresses = [$"127.0.0.1:{portB}"], DiscoveryMs = 0 }));
        var b = Own(LiteNetTransport.QuickGame(Quick with { Port = portB, ProbeAddresses = [$"127.0.0.1:{portA}"], DiscoveryMs = 0 }));
        RoomRecorder aSees = new(), bSees = new();

        Assert.True(PollUntil(() => a.IsConnected && b.IsConnected, 3000, (a, aSees), (b, bSees)));
        PollUntil(() => aSees.Room.Contains("connected True") && bSees.Room.Contains("connected True"), 1000, (a, aSees), (b, bSees));

        Assert.NotEqual(a.IsHost, b.IsHost);
        var guestSees = a.IsHost ? bSees : aSees;
        // The 20 before the 40 shows that this side was hosting before it gave way and joined the
        // other.
        Assert.Equal(["progress 10", "progress 20", "progress 40", "peers connected host", "connected True"], guestSees.Room);
        // Sent from a to b whichever of them became the host, so the link is tried after the
        // change of roles.
        a.Send(Numbered('m', 1), Delivery.ReliableOrdered);
        Assert.True(PollUntil(() => bSees.Messages.Count == 1, 2000, (a, aSees), (b, bSees)));
    }
}
