// Runs the default dispatcher; its result becomes the process exit code.
return Brightline.Tools.CommandDispatcher.CreateDefault().Run(args, Console.Out, Console.Error);
