using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Gravelpeak.Platform.Net;

/// <summary>
/// A bad network on this machine, for trying a room under it: listens on a loopback port, forwards every datagram
/// both ways between whoever sends to it and <c>target</c>, each one late by a fixed delay, a seeded fraction lost.
/// </summary>
public sealed class UdpRelay : IDisposable
{
    readonly Socket _front;
    readonly Socket _back;
    readonly IPEndPoint _target;
    readonly int _delayMs;
    readonly double _dropFraction;
    readonly Random _random;
    readonly PriorityQueue<(Socket From, EndPoint To, byte[] Data), long> _due = new();
    readonly Stopwatch _clock = Stopwatch.StartNew();
    readonly Thread[] _threads;
    volatile EndPoint? _client;
    volatile bool _stopping;
    long _sequence;
    int _forwarded, _dropped;

    /// <summary>Starts relaying to <paramref name="target"/>; <paramref name="listenPort"/> 0 takes any free loopback port.</summary>
    public UdpRelay(IPEndPoint target, int delayMs, double dropFraction, int seed, int listenPort = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(delayMs);
        ArgumentOutOfRangeException.ThrowIfNegative(dropFraction);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(dropFraction, 1);
        _target = target;
        _delayMs = delayMs;
        _dropFraction = dropFraction;
        _random = new Random(seed);
        _front = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        _front.Bind(new IPEndPoint(IPAddress.Loopback, listenPort));
        _back = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // a receive wakes now and then, so a stop is seen even where closing does not interrupt it
        _front.ReceiveTimeout = _back.ReceiveTimeout = 200;
        // a burst must be lost by the fraction asked for, not by a full socket buffer
        _front.ReceiveBufferSize = _back.ReceiveBufferSize = 1 << 20;
        _back.Bind(new IPEndPoint(IPAddress.IsLoopback(target.Address) ? IPAddress.Loopback : IPAddress.Any, 0));
        _threads =
        [
            new Thread(() => Receive(_front, fromClient: true)) { IsBackground = true, Name = "relay in" },
            new Thread(() => Receive(_back, fromClient: false)) { IsBackground = true, Name = "relay out" },
            new Thread(Deliver) { IsBackground = true, Name = "relay delivery" },
        ];
        foreach (var t in _threads) t.Start();
    }

    /// <summary>The loopback port to connect to instead of the target.</summary>
    public int Port => ((IPEndPoint)_front.LocalEndPoint!).Port;

    /// <summary>While true every datagram is lost, as when a cable is pulled.</summary>
    public bool Cut { get; set; }

    public int Forwarded => Volatile.Read(ref _forwarded);

    public int Dropped => Volatile.Read(ref _dropped);

    void Receive(Socket socket, bool fromClient)
    {
        var buffer = new byte[65536];
        while (!_stopping)
        {
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            int n;
            try { n = socket.ReceiveFrom(buffer, ref from); }
            catch (SocketException) { continue; }
            catch (ObjectDisposedException) { return; }
            if (fromClient) _client = from;
            else if (!from.Equals(_target)) continue;
            var to = fromClient ? _target : _client;
            if (to is null) continue;
            lock (_due)
            {
                if (Cut || _random.NextDouble() < _dropFraction)
                {
                    _dropped++;
                    continue;
                }
                // the sequence breaks ties, so datagrams due at the same millisecond keep their order
                long due = (_clock.ElapsedMilliseconds + _delayMs) * 1_000_000 + _sequence++ % 1_000_000;
                _due.Enqueue((fromClient ? _back : _front, to, buffer.AsSpan(0, n).ToArray()), due);
                Monitor.Pulse(_due);
            }
        }
    }

    void Deliver()
    {
        while (true)
        {
            (Socket From, EndPoint To, byte[] Data) next;
            lock (_due)
            {
                while (true)
                {
                    if (_stopping) return;
                    if (_due.TryPeek(out _, out long due))
                    {
                        long wait = due / 1_000_000 - _clock.ElapsedMilliseconds;
                        if (wait <= 0) break;
                        Monitor.Wait(_due, (int)wait);
                    }
                    else Monitor.Wait(_due);
                }
                next = _due.Dequeue();
                _forwarded++;
            }
            try { next.From.SendTo(next.Data, next.To); }
            catch (SocketException) { }
            catch (ObjectDisposedException) { return; }
        }
    }

    public void Dispose()
    {
        _stopping = true;
        lock (_due) Monitor.PulseAll(_due);
        _front.Dispose();
        _back.Dispose();
        foreach (var t in _threads) t.Join();
    }
}
