using System.Diagnostics;
using System.Globalization;
using System.Net;
using Gravelpeak.Platform.Net;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Bench;

/// <summary>
/// The two-player room's round trip on this machine: a guest sends a 13-byte message, the host hands it back
/// from its handler, on each channel; directly and through the relay. Polls as fast as it can, so the figures
/// are the transport's own (a game adds up to a frame on each side); one round trip every 8 ms at most, to stay under
/// the room's flood limit. Options: --count N (default 300),
/// --delay MS and --loss FRACTION for the relayed run (default 200 and 0.05).
/// </summary>
public sealed class NetCase : IBenchCase
{
    public string Name => "net";

    public int Run(string[] args)
    {
        int count = 300, delay = 200;
        double loss = 0.05;
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--count") count = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--delay") delay = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--loss") loss = double.Parse(args[++i], CultureInfo.InvariantCulture);
        }
        Log.ToConsole = false;
        var settings = new NetSettings { Port = 0 };

        var sw = Stopwatch.StartNew();
        using (var host = LiteNetTransport.Host(settings))
        using (var guest = LiteNetTransport.Join("127.0.0.1", host.LocalPort, settings))
        {
            double connect = Connect(host, guest);
            Emit($"\"part\":\"connect\",\"route\":\"loopback\",\"ms\":{F(connect)}");
            foreach (var d in new[] { Delivery.ReliableOrdered, Delivery.Sequenced })
                RoundTrips(host, guest, d, count, "loopback");
        }
        using (var host = LiteNetTransport.Host(settings))
        using (var relay = new UdpRelay(new IPEndPoint(IPAddress.Loopback, host.LocalPort), delay, loss, seed: 19))
        using (var guest = LiteNetTransport.Join("127.0.0.1", relay.Port, settings))
        {
            double connect = Connect(host, guest);
            string route = $"relay {delay} ms {F(loss * 100)} %";
            Emit($"\"part\":\"connect\",\"route\":\"{route}\",\"ms\":{F(connect)}");
            RoundTrips(host, guest, Delivery.ReliableOrdered, Math.Min(count, 60), route);
        }
        return 0;
    }

    static double Connect(LiteNetTransport host, LiteNetTransport guest)
    {
        var t = Stopwatch.StartNew();
        var none = new Echo(null, Delivery.Sequenced);
        while (!(host.IsConnected && guest.IsConnected))
        {
            host.Poll(none);
            guest.Poll(none);
            if (t.ElapsedMilliseconds > 20000) throw new TimeoutException("the pair did not connect");
            Thread.Yield();
        }
        return t.Elapsed.TotalMilliseconds;
    }

    static void RoundTrips(LiteNetTransport host, LiteNetTransport guest, Delivery delivery, int count, string route)
    {
        var echo = new Echo(host, delivery);
        var back = new Echo(null, delivery);
        var times = new List<double>();
        var message = new byte[13];
        message[0] = (byte)'p';
        int lost = 0;
        // a reliable message is never given up on; a sequenced one is taken as lost after a second
        double giveUpMs = delivery == Delivery.Sequenced ? 1000 : 30000;
        for (int i = 0; i < count; i++)
        {
            back.Received = 0;
            long start = Stopwatch.GetTimestamp();
            guest.Send(message, delivery);
            while (back.Received == 0)
            {
                host.Poll(echo);
                guest.Poll(back);
                if (Stopwatch.GetElapsedTime(start).TotalMilliseconds > giveUpMs) { lost++; break; }
                Thread.Yield();
            }
            if (back.Received > 0) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < 8) Thread.Sleep(1);
        }
        Emit($"\"part\":\"round_trip\",\"route\":\"{route}\",\"channel\":\"{delivery}\",\"count\":{count},\"lost\":{lost}," +
             $"\"median_ms\":{F(Stats.Median(times))},\"p99_ms\":{F(Stats.Percentile(times, 0.99))},\"max_ms\":{F(times.Count == 0 ? double.NaN : times.Max())}");
    }

    sealed class Echo(LiteNetTransport? replyFrom, Delivery delivery) : IRealTimeListener
    {
        public int Received;
        public void OnRoomSetupProgress(float percent) { }
        public void OnRoomConnected(bool success) { }
        public void OnLeftRoom() { }
        public void OnParticipantLeft(string participantId) { }
        public void OnPeersConnected(string[] participantIds) { }
        public void OnPeersDisconnected(string[] participantIds) { }
        public void OnRealTimeMessageReceived(bool reliable, string senderId, byte[] data)
        {
            Received++;
            replyFrom?.Send(data, delivery);
        }
    }

    static string F(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    static void Emit(string fields) => Console.WriteLine("{\"case\":\"net\"," + fields + "}");
}
