using App.Commands;

return AppCommandLine.Run(args);
