using App.Commands;

return AppCommandLine.Create().Parse(args).Invoke();
