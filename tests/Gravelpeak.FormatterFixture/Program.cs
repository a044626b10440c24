using System.Runtime.Serialization.Formatters.Binary;

// usage: Gravelpeak <file>
// writes the tuning record the committed fixture holds: ten field texts (two of them one shared string) and two sliders
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Gravelpeak <file>");
    return 2;
}
var shared = "0.00000000";
var data = new Data
{
    _vls = ["1200.00000000", shared, shared, "35000.00000000", "3500.00000000", "Infinity", "0.00000000", "0.00000000", "0.01000000", "0.02000000"],
    _flt = [0.35f, -0.125f],
};
using (var file = File.Create(args[0]))
    new BinaryFormatter().Serialize(file, data);
Console.WriteLine($"wrote {new FileInfo(args[0]).Length} bytes to {args[0]}");
return 0;
