using System.Text;
using Korvalis.Cli;

// Standard output is written as UTF-8 bytes by the command line itself; the encoding here serves stderr.
Console.OutputEncoding = new UTF8Encoding(false);
using var standardOutput = Console.OpenStandardOutput();
return KorvalisCommandLine.Run(args, standardOutput, Console.Error);
