/*
 * Passes the arguments and console writers to CommandLine.Run; its result becomes the process exit
 * code.
 */
using Scarab.Cli;

return CommandLine.Run(args, Console.Out, Console.Error);
