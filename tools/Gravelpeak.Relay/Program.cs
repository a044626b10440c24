/*
 * Turns the command line into relay settings, starts the relay, then parks the main thread on an
 * event until a signal handler sets it or the time limit passes. Both outcomes lead to the closing
 * counts and exit code 0. Bad options and socket errors raised on the way end in the single catch,
 * which returns 2.
 */
using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;
using Gravelpeak.Platform.Net;

namespace Gravelpeak.Relay;

/// <summary>
/// Runs a <see cref="UdpRelay"/> until stopped (Ctrl+C, a termination signal, or after --seconds):
/// <c>--target HOST:PORT [--listen PORT] [--delay MS] [--loss FRACTION] [--seed N] [--seconds S]</c>.
/// Prints the port to join on its first line and what it forwarded and lost on its last.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? target = null;
        int listen = 0, delay = 200, seed = 1, seconds = -1;
        double loss = 0.05;
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                // The value is fetched before the option name is checked, so a lone unknown option
                // as the last argument is reported as needing a value, not as unknown.
                string value = i + 1 < args.Length ? args[i + 1] : throw new FormatException($"{args[i]} needs a value");
                switch (args[i])
                {
                    case "--target": target = value; break;
                    case "--listen": listen = int.Parse(value, CultureInfo.InvariantCulture); break;
                    case "--delay": delay = int.Parse(value, CultureInfo.InvariantCulture); break;
                    case "--loss": loss = double.Parse(value, CultureInfo.InvariantCulture); break;
                    case "--seed": seed = int.Parse(value, CultureInfo.InvariantCulture); break;
                    case "--seconds": seconds = int.Parse(value, CultureInfo.InvariantCulture); break;
                    default: throw new FormatException($"unknown option {args[i]}");
                }
                // Skips the value just used; with the loop's own increment, i moves by two per
                // option.
                i++;
            }
            // The host must be a literal address: IPAddress.TryParse does no name lookup, so a
            // host name is refused here.
            if (!JoinAddress.TryParse(target, NetSettings.DefaultPort, out var to) || !IPAddress.TryParse(to.Host, out var address))
                throw new FormatException("--target needs an IPv4 address and a port, as 127.0.0.1:27961");

            using var relay = new UdpRelay(new IPEndPoint(address, to.Port), delay, loss, seed, listen);
            // Prints the port from the relay itself, not the requested one, which stays 0 when
            // --listen is absent.
            Console.WriteLine($"{{\"relay\":{relay.Port},\"target\":\"{to}\",\"delay_ms\":{delay},\"loss\":{loss.ToString(CultureInfo.InvariantCulture)}}}");
            using var stop = new ManualResetEventSlim();
            // Cancel suppresses the default termination, so Main can wake, print the counts and
            // dispose the relay.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; stop.Set(); });
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stop.Set(); });
            // A negative limit waits for a signal alone, 0 returns at once, and 5 waits at most
            // 5000 ms.
            stop.Wait(seconds < 0 ? Timeout.Infinite : seconds * 1000);
            Console.WriteLine($"{{\"forwarded\":{relay.Forwarded},\"dropped\":{relay.Dropped}}}");
            return 0;
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or System.Net.Sockets.SocketException)
        {
            // Errors go to the error stream, keeping standard output to the JSON lines.
            Console.Error.WriteLine($"relay: {e.Message}");
            Console.Error.WriteLine("usage: Gravelpeak.Relay --target HOST:PORT [--listen PORT] [--delay MS] [--loss FRACTION] [--seed N] [--seconds S]");
            return 2;
        }
    }
}
