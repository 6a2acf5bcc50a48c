// The command frame is written with the first commands.
return 0;
