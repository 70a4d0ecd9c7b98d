/*
 * Sets console output to UTF-8 without a byte-order mark, then returns Run's exit code.
 */
using System.Text;
using Korvalis.Cli;

Console.OutputEncoding = new UTF8Encoding(false);
return KorvalisCommandLine.Run(args, Console.Out, Console.Error);
