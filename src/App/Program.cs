/*
 * Marks startup first, then returns the command line's exit code.
 */
using App.Bench;
using App.Commands;

StartupSplit.Mark("main");
return AppCommandLine.Run(args);
